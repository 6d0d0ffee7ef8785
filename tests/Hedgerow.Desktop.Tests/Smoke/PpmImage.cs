/*
 * Loads a screenshot-style binary pixel file and answers questions about its colours. Read takes
 * four header tokens through Token, which moves a shared offset along, then copies the pixel bytes
 * that follow. The indexer, Count and DistinctColours only read that copy.
 */
using System.Text;

namespace Hedgerow.Desktop.Tests.Smoke;

/// <summary>A binary PPM ("P6", 8 bits a channel) read into memory.</summary>
internal sealed class PpmImage
{
    private readonly byte[] rgb;

    private PpmImage(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Rows run one after another, three bytes a pixel: at width 4, pixel (1, 2) starts at
            // (2 * 4 + 1) * 3 = 27. Keep x below Width, or the index lands in the next row.
            var i = (y * Width + x) * 3;
            return (rgb[i], rgb[i + 1], rgb[i + 2]);
        }
    }

    public static PpmImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var at = 0;
        var magic = Token(bytes, ref at);
        var width = int.Parse(Token(bytes, ref at));
        var height = int.Parse(Token(bytes, ref at));
        var max = int.Parse(Token(bytes, ref at));
        if (magic != "P6" || max != 255)
        {
            throw new InvalidDataException($"{path} is not an 8-bit binary PPM.");
        }

        // Steps over the single whitespace byte after the maximum; skipping more could swallow
        // pixels whose values look like whitespace, such as 10 or 32.
        at++;
        // Throws if the file holds fewer bytes than its header promises; extra bytes are ignored.
        var rgb = bytes.AsSpan(at, width * height * 3).ToArray();
        return new PpmImage(width, height, rgb);
    }

    /// <summary>How many pixels of the box (x, y, w, h) pass the test.</summary>
    public int Count(int x, int y, int w, int h, Func<byte, byte, byte, bool> test)
    {
        var n = 0;
        // The box is clipped to the image: x = -5 with w = 10 covers columns 0 to 4.
        for (var j = Math.Max(0, y); j < Math.Min(Height, y + h); j++)
        {
            for (var i = Math.Max(0, x); i < Math.Min(Width, x + w); i++)
            {
                var (r, g, b) = this[i, j];
                if (test(r, g, b))
                {
                    n++;
                }
            }
        }

        return n;
    }

    public int DistinctColours()
    {
        var set = new HashSet<int>();
        for (var i = 0; i < rgb.Length; i += 3)
        {
            // Packs a pixel into one int, so (1, 2, 3) becomes 0x010203 and equal colours
            // collapse.
            set.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
        }

        return set.Count;
    }

    /// <summary>
    /// Leaves the offset on the whitespace after the token. At the end of the data it returns an
    /// empty string, which int.Parse rejects.
    /// </summary>
    private static string Token(byte[] bytes, ref int at)
    {
        while (at < bytes.Length && char.IsWhiteSpace((char)bytes[at]))
        {
            at++;
        }

        var start = at;
        while (at < bytes.Length && !char.IsWhiteSpace((char)bytes[at]))
        {
            at++;
        }

        return Encoding.ASCII.GetString(bytes, start, at - start);
    }
}
