using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Ui;

namespace LullabyLane.Game.Level.Screens;

/// <summary>
/// Keeps the run's progress row and player bar in the band the coins and the settings button already take at the
/// top of the screen, whatever its shape: on a tall screen the progress sits between the coins and the button and
/// the bar on a second row just under them; on a wide one all of it shares the one row. Below that band the
/// screen belongs to the track.
/// </summary>
public sealed class GameplayLayout : ShapeLayout
{
    /// <summary>Canvas units at the top the coin pill and the settings button take, and the gap kept beside them.</summary>
    public const float TopRow = -110f, CoinsRight = 380f, SettingsLeft = 185f, Gap = 24f;

    /// <summary>Half the width, in canvas units, of the track's far end at the top of a wide screen, kept clear.</summary>
    public const float FarTrackHalfWidth = 90f;

    /// <summary>The second row's centre on a tall screen, just under the coins.</summary>
    public const float SecondRow = -222f;

    public UIRect? Progress { get; set; }

    public UIRect? Bar { get; set; }

    protected override void LayOut(Vector2 canvas)
    {
        if (!Progress.IsAlive() || !Bar.IsAlive()) return;
        const float progressWidth = 440f, barWidth = 860f, narrowestBar = 600f;
        // The progress row starts beside the coins in either shape. On a wide screen the bar takes the rest of the row
        // right of the middle, where the track's far end meets the sky.
        Place(Progress!, new Vector2(0f, 1f), Middle, new Vector2(CoinsRight + Gap + progressWidth * 0.5f, TopRow), progressWidth);
        float left = MathF.Max(CoinsRight + Gap + progressWidth + Gap, canvas.X * 0.5f + FarTrackHalfWidth);
        float besideIt = canvas.X - left - (Gap + SettingsLeft);
        if (besideIt >= narrowestBar)
        {
            float width = Math.Min(barWidth, besideIt);
            Place(Bar!, new Vector2(1f, 1f), Middle, new Vector2(-(SettingsLeft + Gap + width * 0.5f), TopRow), width);
        }
        else Place(Bar!, new Vector2(0.5f, 1f), Middle, new Vector2(0f, SecondRow), Math.Min(barWidth, canvas.X - 2f * Gap));
    }

    private static readonly Vector2 Middle = new(0.5f);
}
