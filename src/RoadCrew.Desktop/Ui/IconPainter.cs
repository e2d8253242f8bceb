/*
 * Draws small interface icons as filled shapes and thick lines, with no image files. Draw turns
 * the caller's box into a centre point and a size, looks the name up in a fixed table and runs the
 * drawing it finds, or a faint placeholder for an unknown name. The drawings express offsets and
 * radii as fractions of that size, so one routine serves every scale. Filled triangles go through
 * Triangle, which settles corner order. The raylib calls paint immediately, so they belong inside
 * an open drawing frame, and later shapes cover earlier ones.
 */
using System.Numerics;
using Raylib_cs;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Desktop.Ui;

/// <summary>Draws the named icons with 2D primitives, centred in a box, in one colour.</summary>
internal static class IconPainter
{
    /// <summary>
    /// Keys match by exact case. Each value takes centre, size and colour; the lambdas fix an extra
    /// argument so that paired icons share one routine, and Back reuses the left arrow.
    /// </summary>
    private static readonly Dictionary<string, Action<Vector2, float, Color>> Painters = new(StringComparer.Ordinal)
    {
        [IconNames.Play] = Play,
        [IconNames.Pause] = Pause,
        [IconNames.SoundOn] = (c, s, col) => Speaker(c, s, col, on: true),
        [IconNames.SoundOff] = (c, s, col) => Speaker(c, s, col, on: false),
        [IconNames.Lock] = Lock,
        [IconNames.Star] = (c, s, col) => Star(c, s, col, filled: true),
        [IconNames.StarEmpty] = (c, s, col) => Star(c, s, col, filled: false),
        [IconNames.ArrowLeft] = (c, s, col) => Arrow(c, s, col, new Vector2(-1f, 0f)),
        [IconNames.ArrowRight] = (c, s, col) => Arrow(c, s, col, new Vector2(1f, 0f)),
        [IconNames.ArrowUp] = (c, s, col) => Arrow(c, s, col, new Vector2(0f, -1f)),
        [IconNames.ArrowDown] = (c, s, col) => Arrow(c, s, col, new Vector2(0f, 1f)),
        [IconNames.Gas] = (c, s, col) => Pedal(c, s, col, gas: true),
        [IconNames.Brake] = (c, s, col) => Pedal(c, s, col, gas: false),
        [IconNames.Home] = Home,
        [IconNames.Restart] = Restart,
        [IconNames.Next] = Next,
        [IconNames.Close] = Close,
        [IconNames.Clock] = Clock,
        [IconNames.Cutter] = Cutter,
        [IconNames.LampOn] = (c, s, col) => Lamp(c, s, col, lit: true),
        [IconNames.LampOff] = (c, s, col) => Lamp(c, s, col, lit: false),
        [IconNames.Check] = Check,
        [IconNames.Back] = (c, s, col) => Arrow(c, s, col, new Vector2(-1f, 0f)),
        [IconNames.Video] = Video,
    };

    /// <summary>True when <paramref name="name"/> has its own drawing.</summary>
    public static bool IsKnown(string name) => Painters.ContainsKey(name);

    /// <summary>Draws the icon in the largest square that fits <paramref name="box"/> (a little inset).</summary>
    public static void Draw(string name, Rectangle box, Color color)
    {
        var centre = new Vector2(box.X + (box.Width * 0.5f), box.Y + (box.Height * 0.5f));
        // The shorter side sets the size, less a tenth at each edge: a 100 by 40 box gives 32,
        // centred both ways.
        float size = MathF.Min(box.Width, box.Height) * 0.8f;
        // This also covers empty or negative boxes, which give a size below 2, so the drawings can
        // assume a positive size.
        if (size < 2f || color.A == 0) return;

        if (Painters.TryGetValue(name, out Action<Vector2, float, Color>? paint))
        {
            paint(centre, size, color);
        }
        else
        {
            Placeholder(centre, size, color);
        }
    }

    /// <summary>
    /// Maps an offset in icon fractions to a drawing position, with y growing downwards. With
    /// centre (50, 50) and size 40, (-0.3, 0.4) becomes (38, 66).
    /// </summary>
    private static Vector2 P(Vector2 c, float s, float x, float y) => new(c.X + (x * s), c.Y + (y * s));

    /// <summary>
    /// A tenth of the size but at least 2 units, so lines stay visible on small icons: size 32
    /// gives 3.2, while any size under 20 gives 2.
    /// </summary>
    private static float Stroke(float s) => MathF.Max(2f, s * 0.1f);

    private static void Play(Vector2 c, float s, Color col) =>
        Triangle(P(c, s, -0.3f, -0.4f), P(c, s, -0.3f, 0.4f), P(c, s, 0.4f, 0f), col);

    private static void Pause(Vector2 c, float s, Color col)
    {
        // The bars cover -0.32 to -0.10 and 0.10 to 0.32 of the size, mirrored about the centre.
        Raylib.DrawRectangleRec(new Rectangle(c.X - (0.32f * s), c.Y - (0.38f * s), 0.22f * s, 0.76f * s), col);
        Raylib.DrawRectangleRec(new Rectangle(c.X + (0.1f * s), c.Y - (0.38f * s), 0.22f * s, 0.76f * s), col);
    }

    private static void Speaker(Vector2 c, float s, Color col, bool on)
    {
        Raylib.DrawRectangleRec(new Rectangle(c.X - (0.42f * s), c.Y - (0.13f * s), 0.2f * s, 0.26f * s), col);
        // The cone has four corners, so it is filled as two triangles sharing the diagonal from
        // its narrow top to its wide bottom. It starts at -0.24, just inside the box that ends at
        // -0.22, so no seam shows.
        Triangle(P(c, s, -0.24f, -0.13f), P(c, s, -0.24f, 0.13f), P(c, s, 0.02f, 0.36f), col);
        Triangle(P(c, s, -0.24f, -0.13f), P(c, s, 0.02f, 0.36f), P(c, s, 0.02f, -0.36f), col);
        float w = Stroke(s) * 0.8f;
        if (on)
        {
            // Angles are in degrees with 0 pointing right, so -50 to 50 gives a wave opening away
            // from the cone.
            Raylib.DrawRing(P(c, s, 0.02f, 0f), (0.18f * s) - w, 0.18f * s, -50f, 50f, 12, col);
            Raylib.DrawRing(P(c, s, 0.02f, 0f), (0.34f * s) - w, 0.34f * s, -50f, 50f, 16, col);
        }
        else
        {
            Raylib.DrawLineEx(P(c, s, 0.14f, -0.16f), P(c, s, 0.44f, 0.16f), w, col);
            Raylib.DrawLineEx(P(c, s, 0.14f, 0.16f), P(c, s, 0.44f, -0.16f), w, col);
        }
    }

    private static void Lock(Vector2 c, float s, Color col)
    {
        float w = Stroke(s);
        // With y downwards, 180 to 360 degrees is the upper half of the ring. The two short legs
        // below overlap both its ends and the body, joining them.
        Raylib.DrawRing(P(c, s, 0f, -0.1f), (0.22f * s) - w, 0.22f * s, 180f, 360f, 16, col);
        Raylib.DrawRectangleRec(new Rectangle(c.X - (0.22f * s), c.Y - (0.12f * s), w, 0.1f * s), col);
        Raylib.DrawRectangleRec(new Rectangle(c.X + (0.22f * s) - w, c.Y - (0.12f * s), w, 0.1f * s), col);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - (0.34f * s), c.Y - (0.04f * s), 0.68f * s, 0.46f * s), 0.25f, 6, col);
    }

    private static void Star(Vector2 c, float s, Color col, bool filled)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees; even points lie on the outer radius and odd
            // ones on the inner, giving five tips.
            float angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            float r = (i % 2 == 0 ? 0.48f : 0.2f) * s;
            points[i] = new Vector2(c.X + (MathF.Cos(angle) * r), c.Y + (MathF.Sin(angle) * r));
        }

        for (int i = 0; i < 10; i++)
        {
            // The remainder closes the outline by joining point 9 back to point 0.
            Vector2 a = points[i], b = points[(i + 1) % 10];
            if (filled)
            {
                // A fan from the centre fills the star despite its notches, because every edge is
                // in direct view of the centre.
                Triangle(c, b, a, col);
            }
            else
            {
                Raylib.DrawLineEx(a, b, Stroke(s) * 0.7f, col);
            }
        }
    }

    private static void Arrow(Vector2 c, float s, Color col, Vector2 dir)
    {
        // The direction turned a quarter, used for widths. dir must have length 1, since it scales
        // every offset: at size 100 the tip is 42 ahead, the head 76 wide and the tail 42 behind.
        var side = new Vector2(-dir.Y, dir.X);
        Vector2 tip = c + (dir * 0.42f * s);
        Vector2 back = c - (dir * 0.05f * s);
        Vector2 a = back + (side * 0.38f * s), b = back - (side * 0.38f * s);
        Triangle(tip, a, b, col);
        Vector2 tail = c - (dir * 0.42f * s);
        Vector2 q1 = back + (side * 0.14f * s), q2 = back - (side * 0.14f * s);
        Vector2 q3 = tail - (side * 0.14f * s), q4 = tail + (side * 0.14f * s);
        // The shaft is a rectangle split along the q1 to q3 diagonal; it begins exactly at the
        // base of the head.
        Triangle(q1, q2, q3, col);
        Triangle(q1, q3, q4, col);
    }

    private static void Pedal(Vector2 c, float s, Color col, bool gas)
    {
        var body = gas
            ? new Rectangle(c.X - (0.2f * s), c.Y - (0.45f * s), 0.4f * s, 0.9f * s)
            : new Rectangle(c.X - (0.4f * s), c.Y - (0.26f * s), 0.8f * s, 0.52f * s);
        Raylib.DrawRectangleRounded(body, 0.35f, 6, col);
        var groove = new Color(0, 0, 0, 90);
        int ridges = gas ? 4 : 3;
        for (int i = 0; i < ridges; i++)
        {
            // Dividing by one more than the count keeps ridges off the edges: four fall at 0.2,
            // 0.4, 0.6 and 0.8 of the height, three at 0.25, 0.5 and 0.75.
            float t = (i + 1f) / (ridges + 1f);
            float y = body.Y + (body.Height * t);
            Raylib.DrawLineEx(new Vector2(body.X + (body.Width * 0.2f), y), new Vector2(body.X + (body.Width * 0.8f), y), MathF.Max(1f, s * 0.04f), groove);
        }
    }

    private static void Home(Vector2 c, float s, Color col)
    {
        Triangle(P(c, s, 0f, -0.45f), P(c, s, -0.46f, -0.02f), P(c, s, 0.46f, -0.02f), col);
        Raylib.DrawRectangleRec(new Rectangle(c.X - (0.32f * s), c.Y - (0.04f * s), 0.64f * s, 0.44f * s), col);
        // The door ends at 0.40 like the wall, and must come after it because it is translucent
        // black that darkens what is already there.
        Raylib.DrawRectangleRec(new Rectangle(c.X - (0.08f * s), c.Y + (0.14f * s), 0.16f * s, 0.26f * s), new Color(0, 0, 0, 110));
    }

    private static void Restart(Vector2 c, float s, Color col)
    {
        float w = Stroke(s);
        // The sweep from 40 to 330 degrees leaves a 70 degree gap at the right for the arrow head.
        Raylib.DrawRing(c, (0.34f * s) - w, 0.34f * s, 40f, 330f, 24, col);
        // Arrow head at the ring's open end (angle 40°, moving towards smaller angles).
        float a = SceneMath.ToRadians(40f);
        var end = new Vector2(c.X + (MathF.Cos(a) * 0.31f * s), c.Y + (MathF.Sin(a) * 0.31f * s));
        // These corner offsets are chosen by hand for the 40 degree end; moving the ring's start
        // angle means choosing them again.
        Triangle(end + new Vector2(0.16f * s, -0.12f * s), end + new Vector2(-0.18f * s, -0.06f * s), end + new Vector2(0.06f * s, 0.18f * s), col);
    }

    private static void Next(Vector2 c, float s, Color col)
    {
        Triangle(P(c, s, -0.38f, -0.38f), P(c, s, -0.38f, 0.38f), P(c, s, 0.22f, 0f), col);
        Raylib.DrawRectangleRec(new Rectangle(c.X + (0.22f * s), c.Y - (0.38f * s), 0.14f * s, 0.76f * s), col);
    }

    private static void Close(Vector2 c, float s, Color col)
    {
        float w = Stroke(s) * 1.4f;
        Raylib.DrawLineEx(P(c, s, -0.34f, -0.34f), P(c, s, 0.34f, 0.34f), w, col);
        Raylib.DrawLineEx(P(c, s, -0.34f, 0.34f), P(c, s, 0.34f, -0.34f), w, col);
    }

    private static void Clock(Vector2 c, float s, Color col)
    {
        float w = Stroke(s);
        Raylib.DrawRing(c, (0.44f * s) - w, 0.44f * s, 0f, 360f, 32, col);
        Raylib.DrawLineEx(c, P(c, s, 0f, -0.3f), w, col);
        Raylib.DrawLineEx(c, P(c, s, 0.2f, 0.08f), w, col);
        // The disc is wider than the hands, with a radius of 0.8 of their width, so it hides their
        // square ends at the joint.
        Raylib.DrawCircleV(c, w * 0.8f, col);
    }

    private static void Cutter(Vector2 c, float s, Color col)
    {
        Raylib.DrawCircleV(c, 0.3f * s, col);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            // The base corners lie about 0.291 from the centre, just inside the 0.3 disc, so each
            // tooth joins it without a gap.
            Vector2 b1 = c + (dir * 0.28f * s) + (side * 0.08f * s);
            Vector2 b2 = c + (dir * 0.28f * s) - (side * 0.08f * s);
            Triangle(c + (dir * 0.46f * s), b1, b2, col);
        }

        Raylib.DrawCircleV(c, 0.1f * s, new Color(0, 0, 0, 120));
    }

    private static void Lamp(Vector2 c, float s, Color col, bool lit)
    {
        // Unlit, the bulb keeps the colour at a third of its alpha, so 255 becomes 85.
        Color bulb = lit ? col : new Color(col.R, col.G, col.B, (byte)(col.A / 3));
        if (lit)
        {
            float w = Stroke(s) * 0.7f;
            for (int i = 0; i < 5; i++)
            {
                // Gives 198, 234, 270, 306 and 342 degrees: a fan over the top half with the
                // middle ray straight up.
                float a = MathF.PI * (1.1f + (i * 0.2f));
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                Raylib.DrawLineEx(P(c, s, 0f, -0.08f) + (dir * 0.34f * s), P(c, s, 0f, -0.08f) + (dir * 0.46f * s), w, col);
            }
        }

        Raylib.DrawCircleV(P(c, s, 0f, -0.08f), 0.26f * s, bulb);
        Raylib.DrawRectangleRec(new Rectangle(c.X - (0.13f * s), c.Y + (0.16f * s), 0.26f * s, 0.22f * s), col);
        // A full-strength rim keeps the dimmed bulb's shape readable.
        if (!lit) Raylib.DrawRing(P(c, s, 0f, -0.08f), (0.26f * s) - Stroke(s) * 0.6f, 0.26f * s, 0f, 360f, 24, col);
    }

    private static void Check(Vector2 c, float s, Color col)
    {
        float w = Stroke(s) * 1.5f;
        Raylib.DrawLineEx(P(c, s, -0.36f, 0.02f), P(c, s, -0.1f, 0.3f), w, col);
        // Starts slightly left of where the first stroke ends, so the two overlap at the corner.
        Raylib.DrawLineEx(P(c, s, -0.12f, 0.3f), P(c, s, 0.4f, -0.3f), w, col);
    }

    private static void Video(Vector2 c, float s, Color col)
    {
        var screen = new Rectangle(c.X - (0.46f * s), c.Y - (0.32f * s), 0.92f * s, 0.64f * s);
        Raylib.DrawRectangleRounded(screen, 0.2f, 6, col);
        var hole = new Color(0, 0, 0, 150);
        // Nothing is cut out: translucent black over the screen makes the play mark, so it has to
        // be drawn second.
        Triangle(P(c, s, -0.12f, -0.17f), P(c, s, -0.12f, 0.17f), P(c, s, 0.18f, 0f), hole);
    }

    private static void Placeholder(Vector2 c, float s, Color col)
    {
        // Half alpha sets an unknown name apart from a real icon while still marking its place.
        var faded = new Color(col.R, col.G, col.B, (byte)(col.A / 2));
        var box = new Rectangle(c.X - (0.4f * s), c.Y - (0.4f * s), 0.8f * s, 0.8f * s);
        Raylib.DrawRectangleRoundedLinesEx(box, 0.2f, 6, Stroke(s) * 0.6f, faded);
        Raylib.DrawCircleV(c, 0.12f * s, faded);
    }

    /// <summary>A filled triangle whatever the winding of its corners.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color col)
    {
        // The sign tells the winding. For (0,0), (0,1), (1,0) it is -1, which is counter-clockwise
        // on screen with y downwards, the order raylib needs; it does not show triangles wound the
        // other way.
        float cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross < 0f)
        {
            Raylib.DrawTriangle(a, b, c, col);
        }
        else
        {
            // Swapping two corners reverses the winding. A zero cross product also lands here, but
            // such corners lie on one line and enclose no area.
            Raylib.DrawTriangle(a, c, b, col);
        }
    }
}
