/*
 * Pins the protobuf schemas in two ways, so that a change to them cannot pass unnoticed. The first
 * test compares each schema's descriptor with a recorded name, package, message count and size.
 * The second encodes sample records and compares the bytes, which catches a changed field number
 * or type even where the descriptor's size stays the same. Neither needs a server or a file.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Jov101Pb;
using Jovamepb;
using Nuv.Proto;
using Qel020Diamondpb;
using RespCode = Nuv.Proto.RespCode;

namespace Kuai.Tests.Proto;

/// <summary>Servers and stored files depend on the schemas as they are; a failure here is a change of format.</summary>
public class SchemaTests
{
    /// <summary>
    /// The size is that of the serialized descriptor, which holds message and field names too, so a
    /// rename to a longer or shorter name shows up although the records' bytes stay the same.
    /// </summary>
    [Fact]
    public void Each_schema_keeps_its_name_package_and_size()
    {
        FileDescriptor[] files =
        [
            PbNuvReflection.Descriptor, PbSfsReflection.Descriptor, Jov101Reflection.Descriptor,
            JovameReflection.Descriptor, Qel020DiamondReflection.Descriptor,
        ];

        // The message count covers top-level types; nested ones show only through the size.
        Assert.Equal(
            [
                ("pbNuv.proto", "Nuv.Proto", 45, 7825),
                ("pbSfs.proto", "Nuv.Proto", 4, 605),
                ("jov101.proto", "jov101pb", 2, 376),
                ("jovame.proto", "jovamepb", 14, 3310),
                ("proto/qel020_diamond.proto", "qel020Diamondpb", 6, 1482),
            ],
            files.Select(file => (file.Name, file.Package, file.MessageTypes.Count, file.SerializedData.Length)));
    }

    /// <summary>
    /// Each pair of hex digits is one byte, and spaces merely set the fields apart. A tag is the
    /// field number times 8 plus the wire type: 0A is field 1 with a length, and 08 is field 1 as a
    /// number. Numbers go in groups of seven bits, lowest first: AC02 is 44 + 2 * 128 = 300. An
    /// empty message that is set still takes two bytes, as in 1200, while unset fields take none.
    /// </summary>
    [Fact]
    public void Records_encode_to_the_bytes_that_their_peers_expect()
    {
        (IMessage Record, string Hex)[] examples =
        [
            (new SaveGameData { IsTeaching = 1, Mainkuai = "1", ShowScoreCount = 4 }, "3001 420131 7004"),
            (new NuvConfig { EnableNetworking = true, EnableSes = true }, "6001 6801"),
            (new NuvBaseResp { NuvConfig = new() }, "1200"),
            (new NuvEventPushResponse { Code = RespCode.Success, Base = new() }, "0801 1200"),
            (new SAccountInfo { AccountUid = "a", AccessToken = "b", NickName = "c", SignKey = "d" },
                "0A0161 120162 320163 420164"),
            (new SAuthLoginRequest { AuthType = AuthType.Guest, AuthToken = "a", SignKey = "b", ClientKey = "c" },
                "1002 1A0161 320162 3A0163"),
            (new SLoginResponse { Code = RespCode.AccountUnknown, Base = new() }, "08AC02 4A00"),
            (new Si18nUpdateRequest { Lan = "en", CommonInfo = new() }, "0A02656E 1A00"),
            (new CloudStoreNames { Names = { "jov101" } }, "1206 6A6F76313031"),
            (new CloudStoreUploadRequest { AccountUid = "a", CommonInfo = new() }, "0A0161 1200"),
            (new CloudStoreDownloadRequest { Versions = { ["jov101"] = 3 } }, "1A0A 0A06 6A6F76313031 1003"),
            (new SGetLeaderboardRequest { Skip = 1, Limit = 50, ReturnSelf = true }, "2001 2832 3801"),
            (new SFSUpdateRequest { Platform = "android", DynamicVersion = "7", StaticVersion = 3 },
                "1207 616E64726F6964 1A0137 2003"),
            (new SFSFileInfo { Key = "k", Name = "n.png", Size = 1024, InPkg = true }, "0A016B 12056E2E706E67 188008 2001"),
            (new RegTesterRequest { ReqKey = "abc" }, "1203 616263"),
            (new SCheckTesterResponse { Code = RespCode.Success, Tester = 1 }, "0801 1001"),
            (new CommonInfo { DeviceTime = 1, GcfgVersion = 2, AdjustId = "a", AppUid = "jov101" },
                "0801 1802 2A0161 AA0106 6A6F76313031"),
            (new JovLoginResponse { AccountUid = "a", TokenUid = "b" }, "220161 420162"),
            (new ClaimRewardResponse { Code = Jovamepb.RespCode.JovRewardAlreadClaimed, Next = new() }, "08C705 1A00"),
            (new UseItemRequest { ItemUid = "refresh", Count = 1 }, "1A07 72656672657368 2001"),
            (new DiamondCommonInfo { AdjustId = "a", Publish = "b" }, "120161 7A0162"),
        ];

        // ToHexString writes capitals, so the samples must use capitals as well.
        Assert.All(examples, example =>
            Assert.Equal(example.Hex.Replace(" ", ""), Convert.ToHexString(example.Record.ToByteArray())));
    }
}
