/*
 * Pins down how CappedFile reads: up to the ceiling in full, one byte beyond it a
 * FileTooLargeException, and text decoded by its byte order mark, or as UTF-8 when there is none.
 */
using System.Text;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Platform.Tests.Storage;

public sealed class CappedFileTests : IDisposable
{
    private readonly string _path = Path.Combine(Path.GetTempPath(), "roadcrew-capped-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// File.Delete accepts a path with no file, which the device test relies on because it never
    /// creates one.
    /// </summary>
    public void Dispose() => File.Delete(_path);

    [Theory]
    [InlineData(0, true)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(5000, false)]
    public void A_file_up_to_the_ceiling_is_read_whole_and_one_byte_more_is_refused(int size, bool read)
    {
        var bytes = new byte[size];
        Array.Fill(bytes, (byte)'x');
        File.WriteAllBytes(_path, bytes);

        if (read)
        {
            Assert.Equal(bytes, CappedFile.ReadAllBytes(_path, maxBytes: 10));
        }
        else
        {
            var e = Assert.Throws<FileTooLargeException>(() => CappedFile.ReadAllBytes(_path, maxBytes: 10));
            Assert.Contains(_path + " is larger than 10 bytes", e.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void An_endless_device_is_cut_off_at_the_ceiling()
    {
        // The device never ends and has no useful length to ask for, so the read itself has to
        // stop at the ceiling.
        var e = Assert.Throws<FileTooLargeException>(() => CappedFile.ReadAllText("/dev/zero", maxBytes: 100_000));
        Assert.Contains("larger than", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("UTF-8 without a mark", "utf-8")]
    [InlineData("UTF-8 with a mark", "utf-8-bom")]
    [InlineData("UTF-16 with a mark", "utf-16")]
    public void Text_is_decoded_as_the_file_says(string why, string encoding)
    {
        _ = why;
        Encoding e = encoding switch
        {
            "utf-8-bom" => new UTF8Encoding(true),
            "utf-16" => Encoding.Unicode,
            _ => new UTF8Encoding(false),
        };
        // The curly apostrophe lies outside ASCII, so a wrong decoding would change the text.
        // WriteAllText puts the encoding's mark, if it has one, in front.
        File.WriteAllText(_path, "wait 1 # road’s end", e);

        Assert.Equal("wait 1 # road’s end", CappedFile.ReadAllText(_path));
    }
}
