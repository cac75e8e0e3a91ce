/*
 * Simulates short-lived sparks and paints them as tinted pictures or plain circles. Burst and the
 * steady Rate both add to one list through Spawn; Update then ages, moves and removes its entries
 * and asks for a redraw. Paint changes nothing in the list: it derives size and fade from each
 * spark's age. PaintBounds reads the same positions, so the redrawn area follows sparks that leave
 * the rectangle.
 */
using System.Numerics;
using SkiaSharp;
using Zelvo.Engine.Resources;

namespace Zelvo.Engine.Drawing;

/// <summary>
/// A simple particle system drawn in its node's rectangle: bursts or a steady rate of sparks that fly, fall, shrink and
/// fade. Positions are in the node's own space from its centre, y up.
/// </summary>
public sealed class Particles : Graphic
{
    private readonly List<Particle> live = [];
    /// <summary>
    /// The fraction of a spark carried between frames: at Rate 30 and 60 frames a second it grows
    /// by 0.5, giving one spark every second frame.
    /// </summary>
    private float owed;

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Spin, Angle;
        public Color Color;
    }

    public Particles()
    {
        HitTarget = false;
    }

    public Picture? Picture { get; set; }
    public float Rate { get; set; }
    public float Life { get; set; } = 1.2f;
    public float Speed { get; set; } = 220;
    public float Spread { get; set; } = 360;
    public float Direction { get; set; } = 90;
    public float Gravity { get; set; } = -300;
    public float StartSize { get; set; } = 10;
    public float EndSize { get; set; } = 2;
    /// <summary>
    /// Needs at least one colour, since each spawn indexes into it.
    /// </summary>
    public Color[] Palette { get; set; } = [Color.White];

    public int Count => live.Count;

    public void Burst(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn();
        Changed();
    }

    private void Spawn()
    {
        var random = Engine.Host.Random;
        // Spread is centred on Direction: 90 with a spread of 60 gives angles from 60 to 120
        // degrees, around straight up.
        var angle = (Direction + (float)(random.NextDouble() - 0.5) * Spread) * MathF.PI / 180;
        var speed = Speed * (0.5f + (float)random.NextDouble() * 0.5f);
        live.Add(new Particle
        {
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = Life * (0.7f + (float)random.NextDouble() * 0.3f),
            Size = StartSize,
            Spin = (float)(random.NextDouble() - 0.5) * 720,
            Color = Palette[random.Range(0, Palette.Length)],
        });
    }

    protected internal override void Update()
    {
        var dt = Engine.Time.Delta;
        if (Rate > 0)
        {
            owed += Rate * dt;
            while (owed >= 1)
            {
                owed -= 1;
                Spawn();
            }
        }

        // Checked before the sweep, so the frame that removes the last spark still asks for the
        // redraw that wipes it away.
        if (live.Count == 0)
            return;
        // Backwards, so that RemoveAt does not shift entries still to be visited. Particle is a
        // struct, so the changed copy must be written back.
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var p = live[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                live.RemoveAt(i);
                continue;
            }

            p.Velocity.Y += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            live[i] = p;
        }

        Changed();
    }

    /// <summary>The rectangle and every live particle, each with room for its size and turn.</summary>
    public override SKRect PaintBounds(SKSize size)
    {
        var bounds = base.PaintBounds(size);
        // A turned square reaches about 0.71 of its side from its centre, so the larger full size
        // covers every angle and age.
        var reach = Math.Max(StartSize, EndSize);
        foreach (var p in live)
        {
            var x = size.Width / 2 + p.Position.X;
            var y = size.Height / 2 - p.Position.Y;
            bounds.Union(new SKRect(x - reach, y - reach, x + reach, y + reach));
        }

        return bounds;
    }

    public override void Paint(SKCanvas canvas, SKSize size, float alpha)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var center = new SKPoint(size.Width / 2, size.Height / 2);
        foreach (var p in live)
        {
            // Update removes sparks at the end of their life, so this stays below 1. At 0.5 the
            // default size is 6 and the opacity 0.75.
            var t = p.Age / p.Life;
            var s = StartSize + (EndSize - StartSize) * t;
            var c = p.Color.WithAlpha(p.Color.A * (1 - t * t));
            var at = new SKPoint(center.X + p.Position.X, center.Y - p.Position.Y);
            if (Picture != null)
            {
                using var tint = SKColorFilter.CreateBlendMode(ToSk(c, alpha), SKBlendMode.Modulate);
                paint.ColorFilter = tint;
                canvas.Save();
                canvas.RotateDegrees(p.Angle, at.X, at.Y);
                Picture.Draw(canvas, new SKRect(at.X - s / 2, at.Y - s / 2, at.X + s / 2, at.Y + s / 2), paint);
                canvas.Restore();
            }
            else
            {
                paint.Color = ToSk(c, alpha);
                canvas.DrawCircle(at, s / 2, paint);
            }
        }
    }
}
