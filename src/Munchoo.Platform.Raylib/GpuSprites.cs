using System.Buffers;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>Sprites uploaded as textures once per <see cref="Sprite.version"/>, kept on <see cref="Sprite.gpuHandle"/>.</summary>
internal static class GpuSprites
{
    public static UploadCache<Sprite, Texture2D> Create() =>
        new(static s => s.version, static s => s.gpuHandle, static (s, h) => s.gpuHandle = h, Make, static t => UnloadTexture(t));

    private static Texture2D? Make(Sprite sprite)
    {
        if (sprite.width <= 0 || sprite.height <= 0) return null;
        // Pictures that the game repaints (faces flickering during the opponent search) are uploaded again and
        // again: the staging copy comes from a pool.
        var bytes = ArrayPool<Raylib_cs.Color>.Shared.Rent(sprite.pixels.Length);
        for (var i = 0; i < sprite.pixels.Length; i++) bytes[i] = Colors.ToDevice(sprite.pixels[i]);
        try
        {
            return Upload(sprite, bytes);
        }
        finally
        {
            ArrayPool<Raylib_cs.Color>.Shared.Return(bytes);
        }
    }

    private static unsafe Texture2D Upload(Sprite sprite, Raylib_cs.Color[] bytes)
    {
        fixed (Raylib_cs.Color* data = bytes)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = sprite.width,
                Height = sprite.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = LoadTextureFromImage(image);
            SetTextureFilter(texture, TextureFilter.Bilinear);
            SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
