/*
 * Checks that input state and clock state survive being saved and put back. Fed builds an input
 * with plenty set, CaptureTo and RestoreFrom carry it through a snapshot, and Readable flattens an
 * input to text so that two can be compared entry by entry. In a recording each snapshot is
 * written against the one before it, so the reader must go through them in the same order and
 * start from the same blank snapshot. Damaged bytes must end in an exception, and a restored clock
 * must keep step with its source.
 */
using System.Numerics;
using System.Reflection;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Timing;

namespace RoadCrew.Platform.Tests.Engine;

/// <summary>
/// A snapshot carries everything fed into the input for one frame, and a recording of snapshots
/// reads back exactly: what a replay needs to give the game the same frame again.
/// </summary>
public sealed class InputSnapshotTests
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    /// <summary>Every public property of the input, read back as text (a property added later is compared too).</summary>
    private static Dictionary<string, string> Readable(InputState input)
    {
        // Keys, buttons and axes are read through methods, which the property loop can't reach, so
        // they are added under prefixed names.
        var values = new Dictionary<string, string>();
        foreach (var p in typeof(InputState).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // The invariant culture keeps the text the same on machines with other number formats;
            // a null value becomes an empty string.
            values[p.Name] = Convert.ToString(p.GetValue(input), System.Globalization.CultureInfo.InvariantCulture) ?? "";
        }
        foreach (var k in Keys) values["key " + k] = input.IsKeyHeld(k) + "/" + input.IsKeyDown(k);
        foreach (var b in Enum.GetValues<PadButton>()) values["pad " + b] = input.IsPadButtonHeld(b) + "/" + input.IsPadButtonDown(b);
        foreach (var a in Enum.GetValues<PadAxis>())
        {
            values["axis " + a] = input.PadAxisValue(a).ToString(System.Globalization.CultureInfo.InvariantCulture)
                + "/" + input.AxisWentPressed(a, 1f) + "/" + input.AxisWentPressed(a, -1f);
        }
        return values;
    }

    /// <summary>Feeds something into every settable property and an uneven set of keys.</summary>
    private static InputState Fed(int salt)
    {
        var input = new InputState();
        // The value grows by 0.0625 before each use, so for salt 0 the float properties are set to
        // 0.1875, 0.25 and so on. With no two alike, a snapshot that swapped two of them would be
        // caught.
        float f = 0.125f * (salt + 1);
        foreach (var p in typeof(InputState).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // Skips properties without a public setter; what they report has to follow from the
            // rest of the input.
            if (p.SetMethod is not { IsPublic: true }) continue;
            if (p.PropertyType == typeof(float)) p.SetValue(input, f += 0.0625f);
            else if (p.PropertyType == typeof(bool)) p.SetValue(input, true);
        }
        // Index 0 is left out. With salt 0, key 1 is tapped, key 2 left alone and key 3 held;
        // another salt shifts the pattern, so frames with different salts differ.
        for (int i = 1; i < Keys.Length; i++)
        {
            if ((i + salt) % 3 == 0) input.SetKey(Keys[i], true);
            else if ((i + salt) % 3 == 1) input.Tap(Keys[i]);
        }
        input.SetPointer(new Vector2(100.5f + salt, 640.25f), held: true);
        input.SetMouseExtras(secondaryHeld: true, wheelDelta: 1.5f + salt);
        var buttons = Enum.GetValues<PadButton>();
        for (int i = 0; i < buttons.Length; i++) if ((i + salt) % 2 == 0) input.SetPadButton(buttons[i], true);
        var axes = Enum.GetValues<PadAxis>();
        // Values run from 0.3 to 0.7 and move along with the salt.
        for (int i = 0; i < axes.Length; i++) input.SetPadAxis(axes[i], 0.3f + 0.1f * ((i + salt) % 5));
        // Something the UI used reads as up until it is let go: that too must come back.
        input.Take(Keys[1 + salt % (Keys.Length - 1)]);
        // Taking comes after all the feeding, because it marks input that has already been set.
        input.Take(axes[salt % axes.Length]);
        return input;
    }

    [Fact]
    public void Restoring_a_capture_gives_back_everything_that_was_fed_in()
    {
        var fed = Fed(0);
        var snapshot = new InputSnapshot();
        fed.CaptureTo(snapshot);
        var restored = new InputState();

        restored.RestoreFrom(snapshot);

        Assert.Equal(Readable(fed), Readable(restored));
        // Guards against an empty success: if feeding or restoring did nothing, both sides above
        // could match as blanks.
        Assert.NotEqual(Readable(new InputState()), Readable(restored));
    }

    [Fact]
    public void A_run_of_snapshots_reads_back_exactly_and_repeats_cost_one_byte()
    {
        // Covers a first frame against a blank one, exact repeats, a change, and a return to
        // nothing, where the difference has to clear what was set before.
        var frames = new[] { Fed(0), Fed(0), Fed(1), new InputState(), Fed(2), Fed(2) };
        using var buffer = new MemoryStream();
        // The writer must leave the stream open, since the same buffer is read back below.
        using (var w = new BinaryWriter(buffer, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            var previous = new InputSnapshot();
            foreach (var frame in frames)
            {
                var s = new InputSnapshot();
                frame.CaptureTo(s);
                long at = buffer.Position;
                s.Write(w, previous);
                w.Flush();
                // Frames 1 and 5 have the same content as the one before them, though they were
                // built separately.
                if (frame == frames[1] || frame == frames[5]) Assert.Equal(1, buffer.Position - at);
                previous = s;
            }
        }

        buffer.Position = 0;
        using var r = new BinaryReader(buffer);
        var last = new InputSnapshot();
        foreach (var frame in frames)
        {
            var s = new InputSnapshot();
            // Needs the snapshot just read as its base, mirroring the writer; a wrong base would
            // spoil this frame and those after it.
            s.Read(r, last);
            var back = new InputState();
            back.RestoreFrom(s);
            Assert.Equal(Readable(frame), Readable(back));
            last = s;
        }
        // Reading must use up exactly the bytes written, or a following record would start in the
        // wrong place.
        Assert.Equal(buffer.Length, buffer.Position);
    }

    [Theory]
    [InlineData(new byte[] { 0x10 })]                   // a group no version writes
    [InlineData(new byte[] { 0x04, 0, 0, 0xC0, 0x7F, 0, 0, 0, 0, 0 })] // a pointer that is not a number
    [InlineData(new byte[] { 0x08, 0, 0 })]             // axes cut short
    public void Damaged_input_is_refused(byte[] bytes)
    {
        using var r = new BinaryReader(new MemoryStream(bytes));
        var s = new InputSnapshot();
        // Recorded rather than asserted by type, as either of two exceptions will do. A null
        // result means the bytes were accepted, and fails with its own message.
        var e = Record.Exception(() => s.Read(r, new InputSnapshot()));
        Assert.True(e is InvalidDataException or EndOfStreamException, e?.ToString() ?? "nothing was refused");
    }

    [Fact]
    public void A_clock_put_back_runs_on_exactly_as_the_original()
    {
        // Chosen so that steps don't divide evenly: 37 frames give about 0.2002 s of scaled time,
        // which is 30 steps of 0.0066 and some 0.002 s left over. The capture has to carry that
        // remainder.
        var a = new GameClock { TimeScale = 0.33f, PhysicsStep = 0.0066f };
        for (int i = 0; i < 37; i++)
        {
            a.BeginFrame(1f / 61f);
            a.TakePhysicsSteps();
        }
        // Starts with default settings, so scale and step size must also come from the capture.
        var b = new GameClock();
        b.Restore(a.Capture());
        for (int i = 0; i < 50; i++)
        {
            a.BeginFrame(0.0171f);
            b.BeginFrame(0.0171f);
            Assert.Equal(a.TakePhysicsSteps(), b.TakePhysicsSteps());
            // Compared without tolerance after each frame, so even a tiny drift shows up where it
            // begins.
            Assert.Equal(a.Capture(), b.Capture());
        }
    }
}
