/*
 * Tests how the host's reduced motion setting affects a ParticleEmitter, for decorative and
 * ordinary emitters alike. The scene is run for a second to fill the emitter, then the particles
 * are copied, one more frame is stepped and the two states are compared slot by slot.
 */
using Mulbrecook.Engine.Particles;
using Mulbrecook.Engine.Tests.Support;

namespace Mulbrecook.Engine.Tests;

public sealed class ParticleEmitterTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void With_reduced_motion_particles_do_not_spin_and_decorative_ones_are_not_born(bool decorative, bool reduced)
    {
        using var h = TestWorld.Start(s =>
        {
            var e = s.CreateCanvas().CreateChild("Sparks").AddComponent<ParticleEmitter>();
            e.Rate = 30;
            e.Lifetime = 2;
            e.Spin = 90;
            e.Decorative = decorative;
        });
        h.Host.ReducedMotion = reduced;
        var emitter = h.Require("Canvas/Sparks").GetComponent<ParticleEmitter>()!;
        h.Run(1f);

        var before = emitter.Particles.ToArray();
        // A rate of 30 over one second gives about 30 births, and a lifetime of 2 means none has
        // died yet.
        Assert.InRange(emitter.AliveCount, decorative && reduced ? 0 : 28, decorative && reduced ? 0 : 32);
        h.Step();

        // Each particle that lived on through the frame turned, or did not.
        var lived = 0;
        var turned = 0;
        for (var i = 0; i < before.Length; i++)
        {
            var p = emitter.Particles[i];
            // A slot may be reused for a new particle during the frame. Its age would then be
            // lower than before, so a higher age shows that it is the same particle.
            if (before[i].Alive && p.Alive && p.Age > before[i].Age)
            {
                lived++;
                turned += p.Rotation != before[i].Rotation ? 1 : 0;
            }
        }
        Assert.InRange(lived, decorative && reduced ? 0 : 25, decorative && reduced ? 0 : 32);
        Assert.Equal(reduced ? 0 : lived, turned);
    }
}
