using LullabyLane.Game.Decor;
using LullabyLane.Game.Level;
using LullabyLane.Game.LevelKinds.BabyMakeOver;
using LullabyLane.Game.LevelKinds.BrideMakeOver;
using LullabyLane.Game.Track.Coins;
using LullabyLane.Game.Track.Gates;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Flow;

public sealed partial class GameManager
{
    /// <summary>The level's toy, set-piece and ramp-reward tables (see <see cref="TrackTables.Pickables"/>).</summary>
    public PickableData? pickableData;

    /// <summary>The level's gate table (see <see cref="TrackTables.Gates"/>).</summary>
    public GatesData? gatesData;

    /// <summary>The screen's coin burst (see <see cref="TrackTables.Coins"/>).</summary>
    public CoinsGenerator? coinGenerator;

    /// <summary>The decor table, in a level whose line says it carries decor (see <see cref="DecorTable"/>).</summary>
    public DecoreReference? decoreRef;
    /// <summary>A bride level's table of things to wear; its <c>dressUpd</c> holds the bride's wearable things (none in other levels).</summary>
    public BrideMakeOverData? brideMakeOverData;

    /// <summary>A baby makeover level's table of outfits (none in other levels).</summary>
    public BabyMakeOverData? babyMakeOverData;
}
