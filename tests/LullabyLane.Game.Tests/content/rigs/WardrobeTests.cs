/*
 * Dresses a freshly built mother rig in each costume and compares the renderers still active under
 * her with the bones her single palette draws.
 */
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Rigs;

namespace LullabyLane.Game.Tests.Content.Rigs;

public class WardrobeTests : GameFixture
{
    public static TheoryData<Costume> Costumes => new(Enum.GetValues<Costume>());

    [Theory]
    [MemberData(nameof(Costumes))]
    public void Each_costume_worn_draws_exactly_its_own_parts_in_one_go(Costume costume)
    {
        var mother = World.Instantiate(CharacterRig.Mother(World));
        var palette = mother.GetComponent<BonePaletteRenderer>()!;
        Host.Step();
        var before = palette.Mesh;

        mother.GetComponent<Wardrobe>()!.Wear(costume);
        Host.Step();
        var shown = mother.GetComponentsInChildren<MeshRenderer>().ToHashSet();
        var drawn = Enumerable.Range(0, palette.BoneCount).Select(palette.Bone).ToHashSet();
        Assert.Equal(shown, drawn);
        // A renderer still listed here would be drawn on its own beside the palette.
        Assert.Empty(World.System<RenderSystem>().MeshRenderers);
        // Neutral must leave the mesh from the first step in place, while another costume must
        // replace it.
        Assert.True(costume == Costume.Neutral ? ReferenceEquals(before, palette.Mesh) : !ReferenceEquals(before, palette.Mesh));
    }
}
