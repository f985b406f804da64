/*
 * Checks ViewConstants.HiddenDepth, the depth beyond which fog hides things so fully that they can
 * be left out. Each fog is measured at that depth and at four fifths of it, so the answer can be
 * neither too near, where things would vanish in sight, nor needlessly far. Fog that hides nothing
 * must give infinity.
 */
using LullabyLane.Desktop.Rendering;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Desktop.Tests;

public class FogCullingTests
{
    /// <summary>
    /// The second fog starts and ends at 30, so it has no ramp and its length of 0 must not spoil
    /// the result.
    /// </summary>
    public static TheoryData<FogMode, float, float, float> Fogs => new()
    {
        { FogMode.Linear, 24f, 75f, 0f },
        { FogMode.Linear, 30f, 30f, 0f },
        { FogMode.Exponential, 0f, 0f, 0.02f },
    };

    [Theory]
    [MemberData(nameof(Fogs))]
    public void Things_are_left_out_only_where_the_fog_covers_them_whole(FogMode mode, float start, float end, float density)
    {
        var fog = new Fog { Enabled = true, Mode = mode, StartDistance = start, EndDistance = end, Density = density };
        float hidden = ViewConstants.HiddenDepth(fog);
        Assert.True(float.IsFinite(hidden));
        // Beyond it a surface shows the fog's colour to within half a step of a colour channel; well short of it, visibly not.
        Assert.True(fog.Amount(hidden) >= 1f - 0.5f / 255f, $"{fog.Amount(hidden)} at {hidden}");
        Assert.True(fog.Amount(hidden * 0.8f) < 1f - 1f / 255f);
    }

    [Fact]
    public void Without_fog_nothing_is_hidden()
    {
        Assert.Equal(float.PositiveInfinity, ViewConstants.HiddenDepth(new Fog { Enabled = false }));
        // Exponential fog of density 0 never thickens, so it hides nothing although it is enabled.
        Assert.Equal(float.PositiveInfinity, ViewConstants.HiddenDepth(new Fog { Enabled = true, Mode = FogMode.Exponential, Density = 0f }));
    }
}
