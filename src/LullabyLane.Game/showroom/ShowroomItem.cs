using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Showroom;

/// <summary>One exhibit of a gallery page: what to show, its caption, and how it turns on its stand.</summary>
public sealed record ShowroomItem(SceneObject Display, string Label, ShowroomItem.Motion Turn = ShowroomItem.Motion.Spin)
{
    public enum Motion
    {
        /// <summary>All the way round, slowly.</summary>
        Spin,

        /// <summary>To and fro, facing the camera: characters keep their faces in view.</summary>
        Swing,

        /// <summary>Not at all (effects, things best seen from the front).</summary>
        Still,
    }
}
