using System.Numerics;

namespace Holdout.Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>Shortest cycle used, so a zero duration cannot spin the emission loop.</summary>
    const float MinCycle = 0.01f;

    /// <summary>
    /// Advances the system by <paramref name="seconds"/>: ages, moves and fades live particles, removes the ones
    /// whose lifetime is over, then emits by rate and bursts. The frame update calls it; tests and prewarming may too.
    /// </summary>
    public void Simulate(float seconds)
    {
        if (!(seconds > 0f) || !float.IsFinite(seconds)) return;
        AgeParticles(seconds);
        if (_emitting) RunEmission(seconds);
        if (_playing && !_emitting && _count == 0) _playing = false;
    }

    /// <summary>Emits <paramref name="count"/> particles at once, as far as the pool has room; playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && Has_Room(); i++) Spawn();
    }

    void AgeParticles(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * gravityModifier, 0f);
        if (simulationSpace == ParticleSpace.Local && gravity != Vector3.Zero)
            gravity = transform.InverseTransformDirection(gravity);
        var pool = _pool;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // Swap in the last live particle so the live ones stay packed.
                pool[i] = pool[--_count];
                i--;
                continue;
            }
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
            ApplyOverLifetime(ref p);
        }
    }

    void ApplyOverLifetime(ref Particle p)
    {
        float t = p.NormalizedAge;
        p.size = p.startSize * sizeOverLifetime.Lerp(t);
        var tint = colorOverLifetime.Lerp(t);
        var c = p.startColor;
        p.color = new Color(c.r * tint.r, c.g * tint.g, c.b * tint.b, c.a * tint.a);
    }

    void RunEmission(float dt)
    {
        float cycle = Math.Max(duration, MinCycle);
        float remaining = dt;
        while (remaining > 0f)
        {
            float start = _cycleTime;
            float step = Math.Min(remaining, cycle - start);
            float end = start + step;
            bool reachesEnd = end >= cycle;

            _emitCarry += Math.Max(0f, rateOverTime) * step;
            int byRate = (int)_emitCarry;
            _emitCarry -= byRate;
            Emit(byRate);

            foreach (var burst in bursts)
            {
                // A burst set at or past the cycle's end fires as the cycle ends.
                float at = Math.Min(burst.time, cycle);
                if (at >= start && (at < end || reachesEnd)) Emit(burst.count);
            }

            remaining -= step;
            _cycleTime = end;
            if (!reachesEnd) break;
            if (!looping)
            {
                _emitting = false;
                break;
            }
            _cycleTime = 0f;
        }
    }

    void Spawn()
    {
        float lifetime = startLifetime.Lerp(Rand.Effects.value);
        if (!(lifetime > 0f)) return;
        ShapePoint(out var position, out var direction);
        var velocity = direction * startSpeed.Lerp(Rand.Effects.value);
        if (simulationSpace == ParticleSpace.World)
        {
            position = transform.TransformPoint(position);
            velocity = transform.TransformDirection(velocity);
        }
        ref var p = ref _pool[_count++];
        p.position = position;
        p.velocity = velocity;
        p.age = 0f;
        p.lifetime = lifetime;
        p.startSize = startSize.Lerp(Rand.Effects.value);
        p.startColor = startColor.Lerp(Rand.Effects.value);
        ApplyOverLifetime(ref p);
    }

    void ShapePoint(out Vector3 position, out Vector3 direction)
    {
        float radius = Math.Max(0f, shapeRadius);
        float phi = Rand.Effects.Range(0f, 2f * MathF.PI);
        switch (shape)
        {
            case ParticleShape.Sphere:
            {
                float z = Rand.Effects.Range(-1f, 1f);
                float ring = MathF.Sqrt(Math.Max(0f, 1f - z * z));
                direction = new Vector3(ring * MathF.Cos(phi), ring * MathF.Sin(phi), z);
                position = direction * (radius * MathF.Cbrt(Rand.Effects.value));
                break;
            }
            case ParticleShape.Circle:
            {
                direction = new Vector3(MathF.Cos(phi), MathF.Sin(phi), 0f);
                position = direction * (radius * MathF.Sqrt(Rand.Effects.value));
                break;
            }
            default:
            {
                float r = radius * MathF.Sqrt(Rand.Effects.value);
                position = new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), 0f);
                // Uniform over the spherical cap of the cone's half-angle.
                float cosMax = MathF.Cos(Math.Clamp(coneAngle, 0f, 180f) * MathX.Deg2Rad);
                float cosTheta = 1f - Rand.Effects.value * (1f - cosMax);
                float sinTheta = MathF.Sqrt(Math.Max(0f, 1f - cosTheta * cosTheta));
                float psi = Rand.Effects.Range(0f, 2f * MathF.PI);
                direction = new Vector3(sinTheta * MathF.Cos(psi), sinTheta * MathF.Sin(psi), cosTheta);
                break;
            }
        }
    }
}
