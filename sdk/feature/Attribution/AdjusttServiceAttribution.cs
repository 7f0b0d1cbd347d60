/*
 * Classifies an install's origin; numbering starts at 1, so default matches no member.
 */
namespace Nuv;

public enum AdjusttServiceAttribution
{
    Unknown = 1,
    Organic = 2,
    Ad = 3,
}
