/*
 * Simulates particle effects on the CPU and hands the live particles to the draw list.
 * RenderSystem calls Step once per frame: it first ages and moves the live particles, then
 * advances the emission clock, which spawns new ones through EmitOver, Emit and EmitOne. Play,
 * Stop and Pause do no simulating; they set the playing, paused and emitting flags that Step
 * reads. The modules hold the settings, read afresh as particles are made and moved, while the
 * private fields hold the state of the run.
 */
namespace RoboSteps.Engine;

public enum ParticleSystemSimulationSpace { Local, World }
public enum ParticleSystemStopBehavior { StopEmittingAndClear, StopEmitting }
public enum ParticleSystemShapeType { Cone, Sphere, Circle }

/// <summary>
/// A particle effect, simulated headless (after the routines, once per frame) from its own seeded random
/// stream, so a run is the same every time. Particles leave along the emitter's local +z axis (a cone by
/// default): a 2D effect is turned so that +z points where the particles should go.
/// </summary>
public class ParticleSystem : Renderer
{
    /// <summary>The start values of new particles and the system's timing.</summary>
    public sealed class MainModule : ICloneableValue
    {
        public float duration = 5f;
        public bool loop = true;
        /// <summary>
        /// Read when a run starts from the beginning, so later cycles of a looping system do not
        /// wait again. A negative delay counts as zero.
        /// </summary>
        public float startDelay;
        /// <summary>
        /// Seconds a new particle lives; at zero or below nothing is emitted.
        /// </summary>
        public float startLifetime = 5f;
        public float startSpeed = 5f;
        public float startSize = 1f;
        public Color startColor = Color.white;
        /// <summary>Multiplies the world gravity (0, -9.81, 0).</summary>
        public float gravityModifier;
        /// <summary>
        /// Cap on live particles. Emission beyond it is dropped, not queued, and lowering it leaves
        /// particles that already live alone.
        /// </summary>
        public int maxParticles = 1000;
        public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
        /// <summary>
        /// Scales the frame time for ageing and emission alike; zero or a negative value freezes
        /// the system.
        /// </summary>
        public float simulationSpeed = 1f;
        public bool playOnAwake = true;
        public bool useUnscaledTime;
        public object CloneValue() => MemberwiseClone();
    }

    /// <summary>A number of particles emitted at once, at a time within the cycle.</summary>
    public struct Burst
    {
        public float time;
        public int count;
        public Burst(float time, int count) { this.time = time; this.count = count; }
    }

    /// <summary>
    /// How many particles appear: a steady rate plus bursts, both measured against the cycle time.
    /// </summary>
    public sealed class EmissionModule : ICloneableValue
    {
        public bool enabled = true;
        /// <summary>Particles per second.</summary>
        public float rateOverTime = 10f;
        internal List<Burst> bursts = new();
        public int burstCount => bursts.Count;
        public void SetBursts(Burst[] list) => bursts = new List<Burst>(list ?? Array.Empty<Burst>());
        public Burst[] GetBursts() => bursts.ToArray();
        public void AddBurst(float time, int count) => bursts.Add(new Burst(time, count));
        /// <summary>
        /// A memberwise copy alone would share the burst list, so a burst added to the clone would
        /// also appear in the source.
        /// </summary>
        public object CloneValue() { var c = (EmissionModule)MemberwiseClone(); c.bursts = new List<Burst>(bursts); return c; }
    }

    /// <summary>
    /// Where particles start around the emitter and which way they head. When disabled, they leave
    /// from the emitter's origin along +z.
    /// </summary>
    public sealed class ShapeModule : ICloneableValue
    {
        public bool enabled = true;
        public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
        public float radius = 1f;
        /// <summary>Opening half-angle of the cone in degrees.</summary>
        public float angle = 25f;
        public object CloneValue() => MemberwiseClone();
    }

    /// <summary>One live particle, in the system's simulation space.</summary>
    public struct Particle
    {
        public Vector3 position;
        public Vector3 velocity;
        public Color startColor;
        public float startSize;
        public float startLifetime;
        /// <summary>
        /// Counts down from startLifetime; Age removes the particle once it reaches zero.
        /// </summary>
        public float remainingLifetime;
        public Color color => startColor;
        public float size => startSize;
    }

    public MainModule main = new();
    public EmissionModule emission = new();
    public ShapeModule shape = new();
    /// <summary>With useAutoRandomSeed off, the random stream starts from this seed.</summary>
    public uint randomSeed;
    public bool useAutoRandomSeed = true;

    /// <summary>
    /// Kept in order of emission, since new particles go to the end and Age closes gaps without
    /// reordering.
    /// </summary>
    [NonCloned] List<Particle> live = new();
    /// <summary>
    /// Playing without emitting is the tail of a non-looping run: the cycle is over but particles
    /// still live. Stop clears all three flags.
    /// </summary>
    [NonCloned] bool playing, paused, emitting;
    /// <summary>
    /// The seconds into the cycle, the start delay still to wait, and the fraction of a particle
    /// owed from earlier steps.
    /// </summary>
    [NonCloned] double cycleTime, delayLeft, emitCarry;
    /// <summary>
    /// Made on the first draw and then kept, so changing the seed settings afterwards has no
    /// effect, and playing again continues the stream instead of repeating it.
    /// </summary>
    [NonCloned] System.Random? random;
    /// <summary>
    /// Counts the systems that seeded themselves; their seeds thus depend on the order in which
    /// they first draw a number.
    /// </summary>
    static uint autoSeeds;

    // ---- the usual shortcuts ----
    public Color startColor { get => main.startColor; set => main.startColor = value; }
    public float startSpeed { get => main.startSpeed; set => main.startSpeed = value; }
    public float startLifetime { get => main.startLifetime; set => main.startLifetime = value; }
    public float startSize { get => main.startSize; set => main.startSize = value; }
    public float emissionRate { get => emission.rateOverTime; set => emission.rateOverTime = value; }
    public bool loop { get => main.loop; set => main.loop = value; }
    public float duration => main.duration;
    public int maxParticles { get => main.maxParticles; set => main.maxParticles = value; }
    public bool playOnAwake { get => main.playOnAwake; set => main.playOnAwake = value; }
    public float gravityModifier { get => main.gravityModifier; set => main.gravityModifier = value; }

    public bool isPlaying => playing && !paused;
    public bool isPaused => paused;
    public bool isStopped => !playing && !paused;
    public bool isEmitting => playing && !paused && emitting;
    public int particleCount => live.Count;
    /// <summary>The live particles, in simulation space (local to the object unless the space is World).</summary>
    public IReadOnlyList<Particle> particles => live;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => (float)cycleTime;

    /// <summary>
    /// Returns the number copied, at most the buffer's length. Positions stay in simulation space,
    /// and changing the copies does not affect the system.
    /// </summary>
    public int GetParticles(Particle[] buffer)
    {
        int n = Math.Min(buffer.Length, live.Count);
        for (int i = 0; i < n; i++) buffer[i] = live[i];
        return n;
    }

    /// <summary>The particles' positions in world space.</summary>
    public Vector3[] GetWorldPositions()
    {
        if (main.simulationSpace == ParticleSystemSimulationSpace.World) return live.Select(p => p.position).ToArray();
        var m = transform.localToWorldMatrix;
        return live.Select(p => Vector3.Transform(p.position, m)).ToArray();
    }

    // ---- control ----
    public void Play(bool withChildren = true) { foreach (var ps in Family(withChildren)) ps.PlaySelf(); }
    /// <summary>
    /// By default the live particles stay and fade out by age, because Step ages them even when the
    /// system is not playing.
    /// </summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        foreach (var ps in Family(withChildren))
        {
            ps.playing = ps.paused = ps.emitting = false;
            if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear) ps.live.Clear();
        }
    }
    public void Pause(bool withChildren = true) { foreach (var ps in Family(withChildren)) if (ps.playing || ps.live.Count > 0) ps.paused = true; }
    public void Clear(bool withChildren = true) { foreach (var ps in Family(withChildren)) ps.live.Clear(); }

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count) { for (int i = 0; i < count; i++) EmitOne(); }

    IEnumerable<ParticleSystem> Family(bool withChildren) =>
        withChildren && gameObjectRaw != null ? gameObject.GetComponentsInChildren<ParticleSystem>(true) : new[] { this };

    void PlaySelf()
    {
        // Resuming from a pause keeps the cycle time, remaining delay and carry. Otherwise a
        // system already emitting is left alone, and one that stopped or is in its tail restarts
        // at zero, keeping its live particles.
        if (paused) { paused = false; playing = true; return; }
        if (playing && emitting) return;
        playing = emitting = true;
        cycleTime = 0;
        emitCarry = 0;
        delayLeft = Math.Max(0, main.startDelay);
    }

    // ---- simulation ----
    System.Random Random => random ??= new System.Random(unchecked((int)(useAutoRandomSeed ? (++autoSeeds * 2654435761u) : randomSeed)));
    float Next() => (float)Random.NextDouble();

    internal void Step()
    {
        if (paused) return;
        double dt = (main.useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * Math.Max(0, main.simulationSpeed);
        if (dt <= 0) return;
        // Ageing comes before emission so that new particles are not aged or moved in the step
        // that creates them.
        Age((float)dt);
        if (playing && emitting) Advance(dt);
        // A finished run counts as playing until its last particle is gone.
        if (playing && !emitting && live.Count == 0) playing = false;
    }

    void Age(float dt)
    {
        if (live.Count == 0) return;
        // Gravity points down in the world, so for local particles it is turned by the inverse of
        // the object's rotation; otherwise a tilted emitter would tilt the fall too.
        var g = new Vector3(0, -9.81f * main.gravityModifier, 0);
        if (main.simulationSpace == ParticleSystemSimulationSpace.Local && g != Vector3.Zero)
            g = Vector3.Transform(g, Quaternion.Inverse(transform.rotation));
        // Survivors are moved down in place and the rest cut off. With three particles and the
        // middle one expired, the third lands in slot 1 and RemoveRange(2, 1) drops the leftover.
        int w = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var p = live[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0) continue;
            p.velocity += g * dt;
            p.position += p.velocity * dt;
            live[w++] = p;
        }
        live.RemoveRange(w, live.Count - w);
    }

    void Advance(double dt)
    {
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return;
            // The part of the step past the delay goes to emission: with 0.3 s left and a step of
            // 0.5 s, 0.2 s are emitted.
            dt = -delayLeft;
            delayLeft = 0;
        }
        // The floor keeps the loop below moving forward when the duration is zero.
        double dur = Math.Max(1e-4, main.duration);
        while (dt > 0 && emitting)
        {
            // A step is split at the cycle's end. With a duration of 5, a cycle time of 4.9 and a
            // step of 0.3, it covers 4.9 to 5, wraps, then covers 0 to 0.2.
            double from = cycleTime, span = Math.Min(dt, dur - from);
            double to = from + span;
            EmitOver(from, to, span);
            dt -= span;
            cycleTime = to;
            // The tolerance takes a sum that rounding left just short of the duration as the end.
            if (cycleTime >= dur - 1e-9)
            {
                if (main.loop) cycleTime = 0;
                else emitting = false;
            }
        }
    }

    void EmitOver(double from, double to, double span)
    {
        if (!emission.enabled) return;
        // The span includes its start but not its end, so a burst on the border between two steps
        // fires once.
        foreach (var b in emission.bursts)
            if (b.time >= from && b.time < to) Emit(b.count);
        // Fractions carry over: at 10 per second and steps of 0.016 s, each adds 0.16, so the
        // seventh reaches 1.12, emits one and keeps 0.12. The small tolerance catches sums rounded
        // to just under a whole number.
        emitCarry += emission.rateOverTime * span;
        int n = (int)Math.Floor(emitCarry + 1e-9);
        emitCarry -= n;
        Emit(n);
    }

    void EmitOne()
    {
        // Returning before any random draw means a refused particle does not advance the stream.
        // Below, the order of the Next calls decides what a given seed produces.
        if (live.Count >= Math.Max(0, main.maxParticles) || main.startLifetime <= 0) return;
        Vector3 offset = Vector3.Zero, dir = Vector3.UnitZ;
        if (shape.enabled)
        {
            float r = Math.Max(0, shape.radius);
            switch (shape.shapeType)
            {
                case ParticleSystemShapeType.Cone:
                {
                    // The square root spreads starts evenly over the disc. The same factor sets
                    // the tilt: a draw of 0.25 gives 0.5, so at 25 degrees the particle starts
                    // halfway out and leans 12.5 degrees.
                    float a = Next() * MathF.PI * 2f, f = MathF.Sqrt(Next());
                    var u = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                    offset = u * (r * f);
                    float tilt = Math.Clamp(shape.angle, 0f, 90f) * Mathf.Deg2Rad * f;
                    dir = u * MathF.Sin(tilt) + Vector3.UnitZ * MathF.Cos(tilt);
                    break;
                }
                case ParticleSystemShapeType.Sphere:
                {
                    // An even z with an even turn around the axis covers the sphere's surface
                    // evenly; the cube root below does the same for depth within the volume.
                    float z = Next() * 2f - 1f, a = Next() * MathF.PI * 2f, s = MathF.Sqrt(Math.Max(0, 1 - z * z));
                    dir = new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), z);
                    offset = dir * (r * MathF.Cbrt(Next()));
                    break;
                }
                case ParticleSystemShapeType.Circle:
                {
                    float a = Next() * MathF.PI * 2f;
                    dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                    offset = dir * (r * MathF.Sqrt(Next()));
                    break;
                }
            }
        }
        var p = new Particle
        {
            position = offset,
            velocity = dir * main.startSpeed,
            startColor = main.startColor,
            startSize = main.startSize,
            startLifetime = main.startLifetime,
            remainingLifetime = main.startLifetime,
        };
        // World particles are converted once, at birth, so moving the emitter later does not drag
        // them along.
        if (main.simulationSpace == ParticleSystemSimulationSpace.World && gameObjectRaw != null)
        {
            p.position = transform.TransformPoint(offset);
            p.velocity = transform.TransformDirection(p.velocity);
        }
        live.Add(p);
    }

    // ---- rendering ----
    protected internal override Bounds LocalBounds() => default;

    public override Bounds bounds
    {
        get
        {
            // Overridden because the positions are already in world space here. With no particles,
            // the box shrinks to the object's position.
            if (live.Count == 0) return new Bounds(transform.position, Vector3.Zero);
            var pts = GetWorldPositions();
            var b = new Bounds(pts[0], Vector3.Zero);
            float pad = 0;
            // GetWorldPositions keeps the list's order, so index i is the same particle in both.
            // The largest start size then pads the box, as the points are mere centres.
            for (int i = 0; i < pts.Length; i++) { b.Encapsulate(pts[i]); pad = Math.Max(pad, live[i].startSize); }
            b.size += new Vector3(pad, pad, 0);
            return b;
        }
    }

    internal override void Fill(DrawItem item)
    {
        item.kind = DrawKind.Particles;
        // Points are in world space, whereas the particles beside them at the same index stay in
        // simulation space.
        item.points = GetWorldPositions();
        item.particles = live.ToArray();
        item.texture = sharedMaterial.mainTexture;
        item.picture = sharedMaterial.mainTextureName;
        item.color = sharedMaterial.color;
    }

    internal override void OnHierarchyActive(bool nowActive)
    {
        // The base call enters or removes this system in Renderer.active, the list from which it
        // is stepped and drawn.
        base.OnHierarchyActive(nowActive);
        if (nowActive) { if (main.playOnAwake) PlaySelf(); }
        else { playing = paused = emitting = false; live.Clear(); }
    }

    /// <summary>
    /// Called when the render system resets, so the next run hands out the same automatic seeds.
    /// </summary>
    internal static void ResetSeeds() => autoSeeds = 0;
}
