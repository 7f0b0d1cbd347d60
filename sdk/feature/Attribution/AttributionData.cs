/*
 * Carries one attribution report; every field is optional, and null means not supplied.
 */
namespace Nuv;

public sealed record AttributionData(
    string? TrackerName = null,
    string? TrackerToken = null,
    string? Network = null,
    string? Campaign = null,
    string? Adgroup = null,
    string? Creative = null,
    string? ClickLabel = null,
    string? Adid = null);
