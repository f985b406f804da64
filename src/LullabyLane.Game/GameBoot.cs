using LullabyLane.Engine.Core;

namespace LullabyLane.Game;

/// <summary>Puts the game into a world: its scenes in build order and its content.</summary>
public static class GameBoot
{
    public static void Install(World world)
    {
        world.Scenes.Add("Empty", _ => world.CreateObject("Nothing yet"));
    }
}
