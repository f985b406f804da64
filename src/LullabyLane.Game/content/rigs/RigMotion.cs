namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// The poses a rig can play. Each is also the name of a state in the characters' animator controllers, which is how
/// the rig knows what to play: the animator's current state name picks the motion.
/// </summary>
public enum RigMotion
{
    Idle,
    Walk,
    Run,
    Crawl,
    SadWalk,
    CatWalk,
    Dance,
    Stumble,
    Fall,
    Fly,
    Sit,
    Kiss,
    Kick,
    Cry,
    Hold,
    Jump,
    Hit,
    Punch,
    Dizzy,
    Grab,
    ReachRight,
    ReachLeft,
    Drop,
}
