using System.Numerics;

namespace Hedgerow.Desktop.Art;

public sealed partial record CreatureDrawing
{
    /// <summary>What a moment means for the limbs, wings and body this frame; every body plan reads the parts it has.</summary>
    private readonly struct Posing
    {
        /// <summary>The motion's cycle in radians (0 to 2π over one step, beat or breath).</summary>
        public float Wave { get; init; }

        public bool Moving { get; init; }

        public bool Running { get; init; }

        /// <summary>Leg swing in degrees.</summary>
        public float Swing { get; init; }

        /// <summary>Upwards bob of the whole figure, in box heights.</summary>
        public float Bob { get; init; }

        /// <summary>Forward lunge, in box widths.</summary>
        public float Reach { get; init; }

        /// <summary>How hard the attack strikes: 0 at rest, 1 at the height of the lunge.</summary>
        public float Strike { get; init; }

        /// <summary>Body height factor from breathing.</summary>
        public float Breath { get; init; }

        /// <summary>Body width factor from the lunge.</summary>
        public float Stretch { get; init; }

        /// <summary>Head drop in box heights.</summary>
        public float Nod { get; init; }

        /// <summary>The throwing arm's angle (0 hangs down, positive forward).</summary>
        public float ArmDegrees { get; init; }

        public float TailPhase { get; init; }

        /// <summary>Wing position, -1 fully down to 1 fully up; a dying flyer folds its wings down (up, once it lies on its back).</summary>
        public float Flap { get; init; }

        /// <summary>Eye openness, 0 to 1.</summary>
        public float Blink { get; init; }

        /// <summary>Eased death progress, 0 to 1.</summary>
        public float Death { get; init; }

        public static Posing From(PoseMoment m)
        {
            const float tau = MathF.PI * 2f;
            var wave = m.T * tau;
            var moving = m.Motion is Motion.Walk or Motion.Run;
            var run = m.Motion == Motion.Run;
            var swing = moving ? MathF.Sin(wave) * (run ? 38f : 26f) : 0f;
            var bob = moving ? MathF.Abs(MathF.Sin(wave)) * (run ? 0.035f : 0.022f) : 0f;
            var breath = m.Motion switch
            {
                Motion.Idle => 1f + MathF.Sin(wave) * 0.03f,
                Motion.Walk or Motion.Run => 1f + MathF.Sin(wave * 2f) * 0.01f,
                _ => 1f,
            };

            // Attack: a short wind-up back, then a lunge forward and back.
            float lunge = 0f, arm = 20f, strike = 0f, flap;
            if (m.Motion == Motion.Attack)
            {
                var a = m.T;
                if (a < 0.3f)
                {
                    var k = a / 0.3f;
                    lunge = -0.03f * k;
                    arm = 20f - 170f * k;
                }
                else
                {
                    var k = (a - 0.3f) / 0.7f;
                    strike = MathF.Sin(k * MathF.PI);
                    lunge = strike * 0.09f;
                    arm = -150f + 240f * MathF.Min(1f, k * 2.2f) - 40f * MathF.Max(0f, k * 2.2f - 1.2f);
                }

                // Wings beat fast through an attack.
                flap = MathF.Sin(a * tau * 3f);
            }
            else
            {
                if (moving)
                {
                    arm = 20f + swing * 0.8f;
                }

                flap = m.Motion == Motion.Death ? 0f : MathF.Sin(wave);
            }

            var death = m.Motion == Motion.Death ? 1f - MathF.Pow(1f - m.T, 3f) : 0f;
            return new Posing
            {
                Wave = wave,
                Moving = moving,
                Running = run,
                Swing = swing,
                Bob = bob - death * 0.02f,
                Reach = lunge,
                Strike = strike,
                Breath = breath,
                Stretch = 1f + lunge * 0.6f,
                Nod = (m.Motion == Motion.Idle ? MathF.Sin(wave) * 0.006f : 0f) - lunge * 0.1f,
                ArmDegrees = arm,
                TailPhase = m.Motion == Motion.Idle ? wave * 2f : wave,
                Flap = flap + (-1f - flap) * death,
                Blink = m.Blink ? 0.15f : 1f,
                Death = death,
            };
        }
    }

    /// <summary>The drawing's frame: box points moved by the pose's bob and lunge.</summary>
    private readonly struct Frame
    {
        public Frame(DrawContext c, Posing pose)
        {
            C = c;
            Pose = pose;
        }

        public DrawContext C { get; }

        public Posing Pose { get; }

        public Vector2 P(float u, float v) => C.P(u + Pose.Reach, v - Pose.Bob);

        /// <summary>Screen direction of "forward" (+1 right, -1 left when mirrored).</summary>
        public float Dir => C.FlipX ? -1f : 1f;
    }
}
