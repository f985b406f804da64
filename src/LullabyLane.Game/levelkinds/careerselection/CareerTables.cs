using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Rigs;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.LevelKinds.CareerSelection;

/// <summary>
/// What a career level adds to its scene: the table of careers with their items and gate, what the mother wears of
/// each (hidden until the bar says), the grown-up at the top of the stairs dressed in the career she chose, and the
/// level's own look.
/// </summary>
public static class CareerTables
{
    /// <summary>Adds the careers to <paramref name="level"/>, whose runner and stairs ending are already built.</summary>
    public static void AddTo(GameManager level)
    {
        var world = level.World;
        var data = world.CreateObject("Career table").AddComponent<CareerData>();
        data.gate = CareerLooks.Gate(world);
        data.playerBar = level.playerBar;
        var mother = level.Player.OrNull()?.Motheranim.OrNull()?.Object;
        foreach (var (type, picture, tint, held, worn, uniform) in CareerLooks.All)
        {
            var career = new Carrer
            {
                type = type,
                Pickable = CareerLooks.Item(world, type, held(world), CareerLooks.Outline(type)),
                sprite = Icons.Get(picture),
                color = tint,
                OnSelect = new Carrer.OnAction(),
                OnUnSelect = new Carrer.OnAction(),
            };
            // Its outline lights up as the runner nears it: the shell is made now, not on that frame.
            foreach (var part in career.Pickable?.Object.GetComponentsInChildren<MeshRenderer>(includeInactive: true) ?? [])
                if (part.Mesh is { } mesh) OutlineHull.For(mesh);
            var (headTemplate, handTemplate) = (worn(world), held(world));
            if (mother is not null) (career.HeadItem, career.HandItem) = CareerWear.Hang(mother, headTemplate, handTemplate);
            DressGrownUp(level, career, headTemplate, handTemplate, uniform);
            data.carrer.Add(career);
        }
        level.careerData = data;
        CareerYard.Dress(level);
    }

    // The grown-up at the top wears the chosen career, uniform, head and hand, whatever the bar: reaching the top is
    // the reward. Passing a career over takes its things off; the uniform is the chosen one's, put on when chosen.
    private static void DressGrownUp(GameManager level, Carrer career, SceneObject head, SceneObject hand, Color uniform)
    {
        var stages = level.Player.OrNull()?.evolutionbabies;
        // The baby she runs with is no grown-up: where the climb would end on it, nobody is dressed.
        if (stages is not { Count: > 0 } || !stages[^1].IsAlive() || stages[^1] == level.Player.BabyAnim) return;
        var grownUp = stages[^1].Object;
        var (worn, held) = CareerWear.Hang(grownUp, head, hand);
        career.OnSelect!.Add(() =>
        {
            CareerWear.Uniform(grownUp, uniform);
            worn?.SetActive(true);
            held?.SetActive(true);
        });
        career.OnUnSelect!.Add(() =>
        {
            worn?.SetActive(false);
            held?.SetActive(false);
        });
    }
}
