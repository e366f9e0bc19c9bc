/*
 * Advances one effect by a frame. Update calls EmitFor while the effect is emitting and then
 * Simulate, so particles born in a frame also age and move in it. Live particles fill the first
 * count slots of the array: Emit appends what Spawn returns, and Simulate closes the gaps left by
 * the dead.
 */
using System.Numerics;
using Orebound.Platform.Rendering;

namespace Orebound.Platform.Particles;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;

    private void EmitFor(float delta)
    {
        if (burstPending)
        {
            burstPending = false;
            Emit(Host.ParticleSystems().Count(BurstCount));
        }
        // Only the part of the frame inside the cycle emits: with Duration 1, elapsed 0.9 and
        // delta 0.3, that is 0.1 s.
        var emittingTime = Duration > 0 ? Math.Min(delta, Math.Max(0f, Duration - elapsed)) : 0f;
        rateDebt += RateOverTime * Host.ParticleSystems().CountShare * emittingTime;
        // The fraction is carried over: a debt of 2.5 emits 2 now and leaves 0.5.
        var due = (int)rateDebt;
        rateDebt -= due;
        Emit(due);
        elapsed += delta;
        if (elapsed < Duration)
        {
            return;
        }
        if (Looping)
        {
            // The overshoot counts towards the next cycle, whose burst waits for the next call.
            elapsed = Duration > 0 ? elapsed % Duration : 0f;
            burstPending = true;
        }
        else
        {
            emitting = false;
        }
    }

    private void Simulate(float delta)
    {
        var gravity = new Vector3(0, -Gravity * GravityModifier, 0);
        if (SimulationSpace == SimulationSpace.Local && GravityModifier != 0)
        {
            // Local particles are rotated with the object when drawn, so gravity is turned the
            // opposite way first to keep pulling down in the world.
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));
        }
        // Without the floor, Drag 5 at delta 0.25 would give -0.25 and reverse the velocity.
        var keep = Math.Max(0f, 1f - Drag * delta);
        var i = 0;
        while (i < count)
        {
            ref var particle = ref particles[i];
            particle.Age += delta;
            if (particle.Age >= particle.Lifetime)
            {
                // The last live particle takes the dead one's slot; i stays put so that it is
                // processed too.
                particles[i] = particles[--count];
                continue;
            }
            particle.Velocity = (particle.Velocity + gravity * delta) * keep;
            particle.Position += particle.Velocity * delta;
            i++;
        }
    }

    private Particle Spawn()
    {
        Vector3 offset;
        Vector3 direction;
        if (Shape == EmitterShape.Cone)
        {
            var spin = random.NextFloat() * MathF.Tau;
            var tilt = random.NextFloat() * ConeAngle * MathF.PI / 180f;
            direction = new Vector3(MathF.Sin(tilt) * MathF.Cos(spin), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(spin));
            var around = random.NextFloat() * MathF.Tau;
            // The square root spreads starts evenly over the disc instead of crowding its centre.
            var reach = MathF.Sqrt(random.NextFloat()) * ShapeRadius;
            offset = new Vector3(MathF.Cos(around) * reach, 0, MathF.Sin(around) * reach);
        }
        else
        {
            direction = random.OnUnitSphere();
            offset = direction * (ShapeRadius * MathF.Cbrt(random.NextFloat()));
        }
        var velocity = direction * StartSpeed.Pick(ref random);
        if (SimulationSpace == SimulationSpace.World)
        {
            offset = Transform.TransformPoint(offset);
            // Velocity is only rotated, so the object's position and scale leave the picked speed
            // unchanged.
            velocity = Vector3.Transform(velocity, Transform.Rotation);
        }
        var colour = AlternateColor is { } other ? Color.Lerp(StartColor, other, random.NextFloat()) : StartColor;
        return new Particle
        {
            Position = offset,
            Velocity = velocity,
            Lifetime = StartLifetime.Pick(ref random) * Host.ParticleSystems().LifetimeShare,
            StartSize = StartSize.Pick(ref random),
            StartColor = colour,
        };
    }
}
