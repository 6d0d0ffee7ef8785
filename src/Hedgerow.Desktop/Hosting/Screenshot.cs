using System.Text;
using Raylib_cs;

namespace Hedgerow.Desktop.Hosting;

/// <summary>Saves what the window shows: as a binary PPM for a ".ppm" path, else through the window library's image export.</summary>
public static unsafe class Screenshot
{
    /// <summary>Whether the path names a kind of picture this class can write (.ppm or .png).</summary>
    public static bool IsSupported(string path) =>
        path.EndsWith(".ppm", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".png", StringComparison.OrdinalIgnoreCase);

    /// <summary>Saves the frame drawn so far (call before the frame is presented). Returns whether the file was written.</summary>
    public static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            if (path.EndsWith(".ppm", StringComparison.OrdinalIgnoreCase))
            {
                if (image.Format != PixelFormat.UncompressedR8G8B8A8)
                {
                    Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                }

                var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
                File.WriteAllBytes(path, ToPpm(rgba, image.Width, image.Height));
                return true;
            }

            return Raylib.ExportImage(image, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>RGBA pixels (rows top to bottom) as a binary PPM ("P6"), alpha dropped.</summary>
    public static byte[] ToPpm(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var header = Encoding.ASCII.GetBytes($"P6\n{width} {height}\n255\n");
        var result = new byte[header.Length + width * height * 3];
        header.CopyTo(result, 0);
        var o = header.Length;
        for (var i = 0; i < width * height; i++)
        {
            result[o++] = rgba[i * 4];
            result[o++] = rgba[i * 4 + 1];
            result[o++] = rgba[i * 4 + 2];
        }

        return result;
    }
}
