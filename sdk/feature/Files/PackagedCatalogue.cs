using Google.Protobuf;
using Kuai.Engine;
using Nuv.Common;
using Nuv.Proto;

namespace Nuv;

internal static class PackagedCatalogue
{
    /// <returns>Null when the package has none; an empty catalogue, with a log line, when it has a damaged one.</returns>
    public static SFSFileInfoDb? Load(string name)
    {
        try
        {
            return Resources.Load<byte[]>(name) is { } packaged ? SFSFileInfoDb.Parser.ParseFrom(packaged) : null;
        }
        catch (InvalidProtocolBufferException failure)
        {
            StoredRecord.LogUnreadable(name, failure.Message);
            return new SFSFileInfoDb();
        }
    }
}
