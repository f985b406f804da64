using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track.Layout;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Track.Obstacles;

/// <summary>
/// A ramp reward on offer: running into it asks for a rewarded video, and only a paid video grants the ride (a car or
/// wings for the baby, wings for the mother, a rocket ride, a stairs bonus). The offer is made once; while the video
/// runs and after one that did not pay it shows as spent.
/// </summary>
public sealed class RampRewards : Component
{
    public const string PlacementPrefix = "Gameplay_";

    /// <summary>How far above and below its landing point a rocket ride looks for the ramp.</summary>
    public const float LandingProbe = 30f;

    public RampReward reward;
    public Action? Onsuccess;
    public Action? OnFail;
    public Transform? Rocket;
    public Transform? EndPoint;
    public Transform? Flames;

    /// <summary>The look of the offer (with its "watch a video" sign) and of a spent one.</summary>
    public SceneObject? OfferVisual;
    public SceneObject? SpentVisual;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        AdsManager.Instance.OrNull()?.ShowRewarded(GrantReward, PlacementPrefix + reward);
        var own = GetComponent<Collider>();
        if (own is not null) own.Enabled = false;
        OfferVisual.OrNull()?.SetActive(false);
        SpentVisual.OrNull()?.SetActive(true);
    }

    // The video has paid by now, so no contact of hers is at hand: the ride goes to the level's runner.
    public void GrantReward()
    {
        var runner = TrackEvents.Of(World).RunnerFor(this, "reward granted");
        switch (reward)
        {
            case RampReward.Car:
                runner?.GiveBabyACar();
                Vanish(runner?.car);
                break;
            case RampReward.Wings:
                runner?.GiveBabyAWing();
                Vanish(runner?.Wings);
                break;
            case RampReward.MotherWing:
                runner?.GiveMotherAWing();
                Vanish(runner?.MotherWings);
                break;
            case RampReward.stairs:
                Onsuccess?.Invoke();
                break;
            case RampReward.rocket:
                Onsuccess?.Invoke();
                if (!Rocket.IsAlive() || !EndPoint.IsAlive() || !Flames.IsAlive()) break;
                SettleOnGround(EndPoint!);
                runner?.GiveMe_RocketRide(Rocket!, EndPoint!, Flames!);
                break;
        }
    }

    // The landing is set a stretch ahead of the offer; the ramp there may have climbed or dropped since.
    private void SettleOnGround(Transform point)
    {
        var physics = World.System<PhysicsWorld>();
        if (physics.Raycast(point.Position + new System.Numerics.Vector3(0f, LandingProbe, 0f), -System.Numerics.Vector3.UnitY, out var hit, 2f * LandingProbe, TrackLayers.GroundMask))
            point.Position = hit.Point;
    }

    private void Vanish(SceneObject? at)
    {
        Object.SetActive(false);
        if (at.IsAlive())
            ParticleManager.Instance.OrNull()?.spawnParticles(ParticleType.Poof, at!.Transform.Position, System.Numerics.Vector3.Zero, null, false, false);
    }
}
