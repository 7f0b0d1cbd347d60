using Kuai.Engine;
using Nuv.Common;
using Nuv.Net;
using Nuv.Proto;

namespace Nuv;

public sealed partial class NuvSdk
{
    private const string tester_save_name = "nuv_tester_config.bytes";

    private STesterResponse? tester_info;
    private bool load_tester;
    private bool is_tester;
    private bool is_tester_config;

    private NuvConfig TesterConfig => tester_info?.TestNuvConfig ?? new NuvConfig();

    public bool GetIsTester()
    {
        if (!load_tester)
        {
            load_tester = true;
            is_tester = loadTester();
        }

        return is_tester;
    }

    public bool GetIsTesterConfig() => is_tester_config;

    /// <summary>Registers this device as a tester's, with effect from the next start.</summary>
    public void TesterReg(string? a_url, string? a_reg_key, OnCodeCallback? callback)
    {
        if (!init_succeed || string.IsNullOrEmpty(a_url) || string.IsNullOrEmpty(a_reg_key))
        {
            Log.Info($"url:[{a_url}] or reg_key[] is null");
            callback?.Invoke(ResultCode.TesterRegRefused);
            return;
        }

        var request = new STesterRequest
        {
            CommonInfo = CommonInfo,
            AppUid = Config.AppUid,
            NuvUid = Client.AccountInfo?.AccountUid ?? "",
            ReqKey = a_reg_key,
        };
        var testerService = new MsgService("tester", a_url, autoLoginFunc: null);
        testerService.sendUnSignedMessage("/Test/Tester/reg", request, onTesterRegFinish, callback);
    }

    public int onTesterRegFinish(byte[] data)
    {
        var reply = STesterResponse.Parser.ParseFrom(data);
        Log.Info($"<color=darkblue>onTesterRegFinish  resp: {LogText.Of(reply)}</color>");
        if (reply.Code == RespCode.Success)
        {
            is_tester = true;
            AdoptTester(reply);
            saveTester();
        }

        return (int)reply.Code;
    }

    public bool loadTester()
    {
        if (StoredRecord.LoadProtected(tester_save_name, STesterResponse.Parser) is not { } stored)
            return false;

        AdoptTester(stored);
        return true;
    }

    public void saveTester()
    {
        if (tester_info is not null)
            StoredRecord.SaveProtected(tester_save_name, tester_info);
    }

    public void delTester()
    {
        is_tester = false;
        SIO.Instance.deleteFile(tester_save_name);
    }

    /// <summary>A server's key names its storage folder, so a key that can't is never offered.</summary>
    private void AdoptTester(STesterResponse record)
    {
        tester_info = record;
        var servers = TesterConfig.ServerInfos;
        foreach (string key in servers.Keys.Where(key => !FileNames.Accept(key)).ToList())
            servers.Remove(key);
    }

    private void ShowServerList() => NuvCanvas.GetInstance().ShowServerList(TesterConfig, OnServerPicked);

    private void OnServerPicked(string key)
    {
        SetNuvConfig(key);
        _Init();
    }
}
