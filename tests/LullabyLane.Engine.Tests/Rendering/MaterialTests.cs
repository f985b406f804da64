/*
 * Checks where a renderer's material values come from. A read looks in the slot's own property
 * block, then in the renderer-wide block, then in the slot's material, and ends at a default if
 * none of them has the value. The tests change one layer and read back the others, to show that
 * blocks, own copies and instantiated renderers leave shared materials and each other alone.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Tests.Rendering;

public class MaterialTests : Fixture
{
    private static readonly Color Pink = new(1f, 0.6f, 0.8f);
    private static readonly Color Mint = new(0.6f, 1f, 0.8f);

    /// <summary>
    /// The position of a material in the list is the slot number the tests use.
    /// </summary>
    private MeshRenderer Renderer(string name, params Material[] materials)
    {
        var r = World.CreateObject(name).AddComponent<MeshRenderer>();
        r.Materials = materials;
        return r;
    }

    [Fact]
    public void A_property_block_overrides_one_renderer_and_leaves_the_shared_material_alone()
    {
        var tex = new Texture(2, 2, "stripes");
        var shared = new Material("gate") { Color = Pink };
        // Given to the material only, so that a read through a slot with a block can show the
        // material's value coming through.
        shared.SetFloat("_Glow", 0.25f);
        var tinted = Renderer("tinted", shared, shared);
        var plain = Renderer("plain", shared, shared);

        var block = new PropertyBlock();
        block.SetColor("_Color", Mint);
        block.SetTexture("_MainTex", tex);
        block.SetTextureOffset("_MainTex", new Vector2(0.5f, 0f));
        // Both slots hold the same material, so a difference between them can come only from the
        // block on slot 1.
        tinted.SetPropertyBlock(block, slot: 1);
        block.Clear(); // the renderer kept its own copy of the values

        Assert.Equal(Mint, tinted.GetColor("_Color", slot: 1));
        Assert.Same(tex, tinted.GetTexture("_MainTex", slot: 1));
        Assert.Equal(new Vector2(0.5f, 0f), tinted.GetTextureOffset("_MainTex", slot: 1));
        Assert.Equal(0.25f, tinted.GetFloat("_Glow", slot: 1)); // not overridden: the material shows through
        Assert.Equal(Pink, tinted.GetColor("_Color", slot: 0));  // the other slot is untouched
        Assert.Equal(Pink, plain.GetColor("_Color", slot: 1));
        Assert.Equal(Pink, shared.Color);
        Assert.Null(shared.MainTexture);
        Assert.Equal(Vector2.Zero, shared.GetTextureOffset("_MainTex"));

        // A renderer-wide block sits under a slot's own block; removing the slot's block lets it show.
        var wide = new PropertyBlock();
        wide.SetColor(Material.ColorId, Color.Black);
        tinted.SetPropertyBlock(wide);
        Assert.Equal(Mint, tinted.GetColor("_Color", slot: 1));
        // Slot 0 has no block of its own, so the renderer-wide black reaches it, while slot 1
        // still reads its own mint.
        Assert.Equal(Color.Black, tinted.GetColor("_Color", slot: 0));
        // Passing null removes the block of that slot and leaves the renderer-wide one in place.
        tinted.SetPropertyBlock(null, slot: 1);
        Assert.Equal(Color.Black, tinted.GetColor("_Color", slot: 1));
        Assert.False(tinted.HasPropertyBlock(slot: 1));
    }

    [Fact]
    public void The_own_material_accessor_copies_once_and_never_touches_the_shared_one()
    {
        var shared = new Material("toy", ShadingKind.Unlit) { Color = Pink, RenderQueue = 2100 };
        shared.SetTextureScale("_MainTex", new Vector2(2f, 3f));
        var mine = Renderer("mine", shared);
        var other = Renderer("other", shared);

        // Reading this property has an effect: the first read copies the shared material and puts
        // the copy in the slot, and later reads return that copy.
        var own = mine.Material!;
        Assert.NotSame(shared, own);
        Assert.Same(own, mine.Material);
        Assert.Same(own, mine.SharedMaterial); // the slot now holds the copy
        Assert.Equal((ShadingKind.Unlit, 2100, Pink, new Vector2(2f, 3f)), (own.Shading, own.RenderQueue, own.Color, own.GetTextureScale("_MainTex")));

        own.Color = Mint;
        own.SetFloat("_FirstOutlineWidth", 0.027f);
        Assert.Equal(Pink, shared.Color);
        // A property set on the copy does not come into being on the shared material either.
        Assert.False(shared.HasProperty("_FirstOutlineWidth"));
        Assert.Same(shared, other.SharedMaterial);
        Assert.Equal(Pink, other.GetColor(Material.ColorId));

        // Giving the slot a shared material again means the next access copies that one.
        mine.SharedMaterial = shared;
        Assert.NotSame(own, mine.Material);
    }

    [Fact]
    public void A_copied_renderer_takes_its_overrides_along_without_sharing_them()
    {
        var shared = new Material("pick") { Color = Pink };
        var template = World.CreateTemplate("pickable");
        var original = template.AddComponent<MeshRenderer>();
        original.Materials = [shared];
        var block = new PropertyBlock();
        block.SetColor("_Color", Mint);
        original.SetPropertyBlock(block);
        // Read before instantiating, so that the template already holds a copy of its own when it
        // is duplicated.
        var originalOwn = original.Material!;

        var copy = World.Instantiate(template).GetComponent<MeshRenderer>()!;
        Assert.Equal(Mint, copy.GetColor("_Color"));

        // The block is only a carrier of values: changing it has no effect on a renderer until it
        // is set there again, here on the copy alone.
        block.SetColor("_Color", Color.Black);
        copy.SetPropertyBlock(block);
        Assert.Equal(Mint, original.GetColor("_Color"));
        Assert.NotSame(originalOwn, copy.Material); // the copy makes its own copy rather than sharing the template's
    }

    [Fact]
    public void Unset_properties_read_as_harmless_defaults()
    {
        var m = new Material("blank");
        var r = Renderer("r", m);
        // White and a scale of one leave a result unchanged when multiplied in, so a missing
        // property does not alter the picture.
        Assert.Equal(Color.White, m.GetColor("_Tint"));
        Assert.Equal(0f, m.GetFloat("_Width"));
        Assert.Null(m.GetTexture("_RampTex"));
        Assert.Equal(Vector2.One, m.GetTextureScale("_MainTex"));
        // The renderer has one material, so slot 3 is past its end; the read gives the default and
        // does not throw.
        Assert.Equal(Color.White, r.GetColor("_Color", slot: 3)); // a slot with no material at all
        // The same name leads to the same id, which is why the tests can use the name and the id
        // in turn.
        Assert.Equal(Material.PropertyToId("_Color"), Material.ColorId);
    }
}
