using LullabyLane.Engine.Core;
using LullabyLane.Engine.Particles;

namespace LullabyLane.Engine.Tests.Particles;

public class ParticleSpawnFromSystemTests : Fixture
{
    /// <summary>Stands in for the physics system reporting a contact whose handler shows an effect.</summary>
    private sealed class ContactReporter : WorldSystem
    {
        public SceneObject? ToShow;

        protected internal override void OnPhysicsStep(float deltaTime)
        {
            ToShow?.SetActive(true);
            ToShow = null;
        }
    }

    [Fact]
    public void The_first_effect_may_appear_inside_another_system_s_step()
    {
        var effect = World.CreateObject("poof");
        effect.SetActive(false);
        var ps = effect.AddComponent<ParticleSystem>();
        ps.Bursts.Add(new Burst(0f, 4));
        World.System<ContactReporter>().ToShow = effect; // no particle runner exists yet
        Host.Step(2);
        Assert.True(ps.IsPlaying);
        Assert.Equal(4, ps.ParticleCount);
    }
}
