/*
 * Names the formats Texture.Encode can write, each handled by one codec.
 */
namespace Kuai.Engine;

public enum ImageFormat
{
    Png,
    Jpeg,
    Exr,
    Tga,
}
