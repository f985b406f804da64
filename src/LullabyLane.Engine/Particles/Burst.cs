namespace LullabyLane.Engine.Particles;

/// <summary>A number of particles let out at once, a given number of seconds into each cycle.</summary>
public readonly record struct Burst(float Time, int Count);
