/*
 * Checks the particle system by stepping a headless world and reading counts, colours, sizes and
 * positions. Most tests take a bare system from Make, change a few settings, then call Play or
 * Emit and let time run through Host. Others build their own hosts to compare two worlds or two
 * runs with the same seed. Counts are mostly checked as ranges, since the exact frame on which a
 * particle appears or dies may shift them slightly.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Particles;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.Tests.Support;

namespace LullabyLane.Engine.Tests.Particles;

public class ParticleSystemTests : Fixture
{
    /// <summary>A still system: nothing moves unless a test says so, nothing emits until it is played.</summary>
    private ParticleSystem Make(float lifetime = 1f, float rate = 0f, bool loop = false, float duration = 1f)
    {
        var obj = World.CreateObject("effect");
        // Switched off before the component is added, so the settings are in place, PlayOnEnable
        // above all, by the time the system is first enabled.
        obj.SetActive(false);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.PlayOnEnable = false;
        ps.Loop = loop;
        ps.Duration = duration;
        ps.RateOverTime = rate;
        ps.StartLifetime = lifetime;
        ps.StartSpeed = 0f;
        ps.Shape = EmitterShape.Point;
        obj.SetActive(true);
        return ps;
    }

    /// <summary>
    /// Density scales the burst of 10: a half gives 5 and zero gives none, while the system's own
    /// timing stays the same.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(0.5f, 5)]
    [InlineData(0f, 0)]
    public void A_burst_lives_for_its_lifetime_and_then_the_system_is_dead(float density, int expected)
    {
        World.System<RenderSystem>().Settings.ParticleDensity = density;
        var ps = Make(lifetime: 1f);
        ps.Bursts.Add(new Burst(0f, 10));
        ps.Play();
        Host.Step();
        Assert.Equal(expected, ps.ParticleCount);
        Assert.True(ps.IsPlaying);

        // One step and 0.95 s stay short of the one-second lifetime; the 0.1 s further down goes
        // past it.
        Host.RunSeconds(0.95f);
        // In the row with zero density nothing is in the air, so being alive rests on the running
        // cycle alone.
        Assert.Equal(expected, ps.ParticleCount);
        Assert.True(ps.IsAlive); // still within its one-second cycle
        Host.RunSeconds(0.1f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
        Assert.False(ps.IsPlaying); // the single cycle is over and nothing is left
    }

    [Fact]
    public void A_world_nobody_draws_lets_out_and_ends_the_same_particles_and_draws_the_same_random_numbers()
    {
        using var drawn = new HeadlessHost(new TestLog());
        using var undrawn = new HeadlessHost(new TestLog());
        undrawn.World.System<RenderSystem>().Undrawn = true;
        var seen = Fountain(drawn.World);
        var unseen = Fountain(undrawn.World);
        // Compared after every step, so a particle that appears or ends one frame apart is caught
        // and not evened out later.
        for (int i = 0; i < 200; i++)
        {
            drawn.Step();
            undrawn.Step();
            Assert.Equal(seen.ParticleCount, unseen.ParticleCount);
        }
        // Emission shares the world's random numbers with the game, so the game must go on drawing the same ones.
        Assert.Equal(drawn.World.Random.NextUInt(), undrawn.World.Random.NextUInt());

        // The lifetime and speed ranges take random numbers as particles are let out, so skipping
        // a draw in the undrawn world would shift its whole sequence.
        static ParticleSystem Fountain(World world)
        {
            var ps = world.CreateObject("fountain").AddComponent<ParticleSystem>();
            ps.RateOverTime = 40f;
            ps.StartLifetime = new FloatRange(0.2f, 0.9f);
            ps.StartSpeed = new FloatRange(1f, 3f);
            ps.GravityModifier = 1f;
            return ps;
        }
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 30)]
    public void The_rate_lets_out_particles_steadily_and_a_loop_keeps_going(bool loop, int afterThreeSeconds)
    {
        // A lifetime of 10 s outlasts the test, so the count is everything let out so far.
        var ps = Make(lifetime: 10f, rate: 10f, loop: loop, duration: 1f);
        ps.Bursts.Add(new Burst(0.5f, 2));
        ps.Play();
        Host.RunSeconds(1f);
        Assert.InRange(ps.ParticleCount, 11, 13); // 10 by the rate and the burst halfway
        Host.RunSeconds(2f);
        // With a loop, three cycles give 30 by the rate and three bursts of 2, so 36 give or take
        // one; without it the count stays at 10 and 2.
        Assert.InRange(ps.ParticleCount, afterThreeSeconds + (loop ? 5 : 1), afterThreeSeconds + (loop ? 7 : 3));
        Assert.Equal(loop, ps.IsEmitting);
    }

    [Fact]
    public void Stop_lets_the_particles_finish_and_a_clearing_stop_removes_them()
    {
        var ps = Make(lifetime: 0.5f, rate: 40f, loop: true);
        ps.Play();
        Host.RunSeconds(1f);
        int alive = ps.ParticleCount;
        // Particles that live 0.5 s at 40 a second level off at about 20.
        Assert.InRange(alive, 18, 22);

        ps.Stop();
        // Stop ends playing at once, but the system stays alive for as long as particles remain.
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);
        for (int i = 0; i < 6; i++)
        {
            int before = ps.ParticleCount;
            Host.Step();
            Assert.True(ps.ParticleCount <= before); // none are added
        }
        Assert.True(ps.ParticleCount < alive); // while the oldest die
        // By now even the youngest particle has passed its lifetime of 0.5 s.
        Host.RunSeconds(0.5f);
        Assert.False(ps.IsAlive);

        ps.Play();
        Host.RunSeconds(0.5f);
        Assert.True(ps.ParticleCount > 0);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Colour_and_size_follow_each_particle_s_age()
    {
        var ps = Make(lifetime: 1f);
        ps.StartColor = new Color(1f, 0.4f, 0.2f);
        ps.StartSize = 2f;
        ps.ColorOverLifetime = new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.Black, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        ps.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 3f);
        ps.Emit(1);
        // At age zero the gradient is white and opaque, so the start colour comes through
        // unchanged and can be compared exactly.
        Assert.Equal(new Color(1f, 0.4f, 0.2f), ps.Particles[0].Color);

        Host.RunSeconds(0.5f);
        var p = ps.Particles[0];
        // Halfway, the gradient is mid-grey and half transparent, so red is 1 x 0.5 and green 0.4
        // x 0.5 = 0.2. The size curve stands at 2 and doubles the start size to 4, while StartSize
        // keeps its 2.
        Assert.Equal(0.5f, p.NormalizedAge, 2);
        Assert.Equal(0.5f, p.Color.R, 2);
        Assert.Equal(0.2f, p.Color.G, 2);
        Assert.Equal(0.5f, p.Color.A, 2);
        Assert.Equal(4f, p.Size, 2);
        Assert.Equal(2f, p.StartSize);
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 5f)]
    public void World_space_particles_stay_behind_a_moving_emitter_and_local_ones_follow(SimulationSpace space, float expectedX)
    {
        var ps = Make(lifetime: 5f);
        ps.SimulationSpace = space;
        // Emitted at the origin and without speed, so a change in world position can come only
        // from following the emitter.
        ps.Emit(3);
        for (int i = 1; i <= 60; i++)
        {
            // Moves in even parts and reaches X = 5 on the last of the 60 steps, which is where
            // local particles must be.
            ps.Transform.Position = new Vector3(5f * i / 60f, 0f, 0f);
            Host.Step();
        }
        foreach (var p in ps.Particles) Assert.Equal(expectedX, ps.WorldPosition(p).X, 3);
    }

    [Theory]
    [InlineData(SimulationSpace.World)]
    [InlineData(SimulationSpace.Local)]
    public void Gravity_pulls_down_in_the_world_however_the_emitter_is_turned(SimulationSpace space)
    {
        var ps = Make(lifetime: 5f);
        ps.SimulationSpace = space;
        ps.GravityModifier = 1f;
        // Local positions turn with the emitter, so gravity applied along the emitter's own down
        // axis would push the particle sideways and show up in X or Z.
        ps.Transform.EulerAngles = new Vector3(-90f, 30f, 0f); // as effects are spawned, forward turned up
        ps.Emit(1);
        Host.RunSeconds(1f);
        var fall = ps.WorldPosition(ps.Particles[0]);
        // With g near 9.8 the fall after one second is about 4.9; the range leaves room for adding
        // it up in steps.
        Assert.InRange(fall.Y, -5.1f, -4.8f); // about g t^2 / 2
        Assert.Equal(0f, fall.X, 3);
        Assert.Equal(0f, fall.Z, 3);
    }

    [Fact]
    public void Playing_on_enable_restarts_and_disabling_clears()
    {
        var ps = Make(rate: 20f, loop: true);
        // The object is already active, so the setting takes hold at the next time it is enabled,
        // below.
        ps.PlayOnEnable = true;
        ps.Object.SetActive(false);
        Assert.False(ps.IsPlaying);
        ps.Object.SetActive(true);
        Assert.True(ps.IsPlaying);
        Host.RunSeconds(0.5f);
        Assert.True(ps.ParticleCount > 0);
        ps.Object.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        // Disabling also takes the system off the runner's list, so later steps have nothing of it
        // to update.
        Assert.Empty(World.System<ParticleSystemRunner>().Systems);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Vector3[] Run()
        {
            // Each run gets its own host with the same seed, so the second starts from the same
            // random numbers and not where the first left off.
            using var host = new LullabyLane.Engine.Hosting.HeadlessHost(new TestLog(), seed: 7);
            // Play is not called: with its default settings the component starts by itself, unlike
            // the systems from Make.
            var ps = host.World.CreateObject("e").AddComponent<ParticleSystem>();
            ps.Shape = EmitterShape.Sphere(2f);
            ps.StartSpeed = new FloatRange(1f, 3f);
            host.RunSeconds(1f);
            return ps.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        var first = Run();
        Assert.NotEmpty(first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void A_running_effect_allocates_nothing_per_frame()
    {
        var ps = Make(lifetime: 0.8f, rate: 60f, loop: true);
        ps.Shape = EmitterShape.Cone(30f, 0.5f);
        ps.StartSpeed = new FloatRange(1f, 4f);
        ps.StartColor = ColorRange.Between(Color.White, new Color(1f, 0.5f, 0.7f));
        ps.GravityModifier = 0.5f;
        ps.Drag = 0.3f;
        ps.ColorOverLifetime = new Gradient();
        ps.SizeOverLifetime = AnimationCurve.EaseInOut(0f, 1f, 1f, 0f);
        ps.Bursts.Add(new Burst(0.25f, 5));
        ps.Play();
        // Two full cycles of warm-up, so that one-time allocations such as growing buffers fall
        // before the measurement.
        Host.RunSeconds(2f);

        // These 0.7 s fall in the third cycle and include its burst at 0.25 s, along with
        // particles being let out and dying.
        Allocations.AssertNone(() => Host.RunSeconds(0.7f));
        // The rate alone keeps about 60 x 0.8 = 48 alive, so this shows that the measured frames
        // had real work to do.
        Assert.True(ps.ParticleCount > 40);
    }
}
