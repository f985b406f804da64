/*
 * Plays each effect in the world and follows its particles. The table gives every effect's name
 * and direction; it serves the check on the effects' order as well as the theory, which measures
 * the drift after 0.4 seconds and then waits until every system has died out.
 */
using System.Numerics;
using LullabyLane.Engine.Particles;

namespace LullabyLane.Game.Tests.Content.Effects;

public class EffectTests : GameFixture
{
    /// <summary>Each effect with the way its particles must travel from where it is placed (zero: all round).</summary>
    public static TheoryData<string, Vector3> Travels => new()
    {
        { "HeartStream", Vector3.UnitY }, { "Poof", Vector3.Zero }, { "HeartBrook", Vector3.UnitY },
        { "ConfettiBlast", Vector3.UnitY }, { "Rain", -Vector3.UnitY }, { "Wind", Vector3.UnitX },
        { "SpermBlast", Vector3.Zero }, { "BloodPool", Vector3.Zero },
    };

    /// <summary>
    /// The sequences are compared in order, so a new or moved effect needs its row in Travels at
    /// the same position.
    /// </summary>
    [Fact]
    public void Every_effect_is_named_as_the_game_numbers_them() =>
        Assert.Equal(Travels.Select(row => (string)row[0]), Game.Content.Effects.Effects.All.Select(e => e.Name));

    [Theory]
    [MemberData(nameof(Travels))]
    public void Effect_plays_once_the_right_way_and_dies_out(string name, Vector3 way)
    {
        var template = Game.Content.Effects.Effects.All.Single(e => e.Name == name).Build(World);
        // Away from the origin, so particles that ignored the placement would show up as a large
        // false drift.
        var placed = new Vector3(3f, 1f, 5f);
        var effect = World.Instantiate(template, placed, Quaternion.Identity);
        var systems = effect.GetComponentsInChildren<ParticleSystem>();
        Assert.NotEmpty(systems);
        Assert.All(systems, s => Assert.NotNull(s.Material?.MainTexture));
        Assert.All(systems, s => Assert.False(s.Loop, $"{s.Object.Name} loops by itself"));

        Host.RunSeconds(0.4f);
        var live = systems.SelectMany(s => s.Particles.ToArray().Select(p => s.WorldPosition(p))).ToArray();
        Assert.NotEmpty(live);
        if (way != Vector3.Zero)
        {
            var drift = live.Aggregate(Vector3.Zero, (sum, p) => sum + p) / live.Length - StartOf(systems);
            // The direction has length one, so the dot product is the distance travelled that way.
            // It must exceed 0.05 units and half of the whole drift, which keeps the drift within
            // 60 degrees of the direction.
            Assert.True(Vector3.Dot(drift, way) > 0.05f && Vector3.Dot(drift, way) > 0.5f * drift.Length(), $"{name} drifts {drift}");
        }

        // A particle born at the very end of the emission still lives its full lifetime: a
        // duration of 1 and a longest lifetime of 2 need 3 seconds.
        float longest = systems.Max(s => s.Duration + s.StartLifetime.Max);
        Host.RunSeconds(longest + 0.2f);
        Assert.All(systems, s => Assert.False(s.IsAlive, $"{s.Object.Name} still runs"));
    }

    private static Vector3 StartOf(IReadOnlyList<ParticleSystem> systems) => systems[0].Transform.Position;
}
