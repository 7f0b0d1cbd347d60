/*
 * Gathers events in event_cache and sends them to the event server one batch at a time.
 * UpdataEvents moves the queue into send_cache and posts it; while send_cache is set, no other
 * push starts. The code callback ends the push: it puts a failed batch back in the queue, then
 * saves what waits or deletes the file. load returns saved events to the queue, so that they go
 * out with a later push.
 */
using Kuai.Engine;
using Nuv.Common;
using Nuv.Proto;

namespace Nuv;

public sealed partial class EventService
{
    /// <summary>The events that wait for a push.</summary>
    private readonly List<NuvEvent> event_cache = [];

    /// <summary>The one push under way, if any.</summary>
    private NuvEventPushRequest? send_cache;

    /// <summary>When the last push started.</summary>
    private long deal_times;

    /// <summary>Pushes what is waiting once the interval has passed. Runs every frame.</summary>
    public void UpdataEvents(bool immediately)
    {
        if (!isTrackOn() || send_cache is not null || event_cache.Count == 0)
            return;

        long now = SDevice.Instance.timeNow();
        // With DealCd at 20 and the last push at 1000, a call at 1019 returns and one at 1020
        // pushes.
        if (!immediately && now - deal_times < ses_config.DealCd)
            return;

        send_cache = new NuvEventPushRequest { Events = { event_cache } };
        event_cache.Clear();
        deal_times = now;
        pushEvent(send_cache);
    }

    public void SaveEvents()
    {
        if (isTrackOn())
            save();
    }

    private static void delete()
    {
        Log.Info("删除事件");
        StoredRecord.TryWrite(EVENT_SAVE_NAME, static () => SIO.Instance.deleteFile(EVENT_SAVE_NAME));
    }

    private void pushEvent(NuvEventPushRequest aRequest)
    {
        aRequest.CommonInfo = Sdk.CommonInfo;
        aRequest.ConfigVersion = ses_config!.Version;
        Sdk.sendSignedMessage("/V1/SEvent/push1", aRequest, onPushEventFinish, onPushEventCodeCallback);
        Log.Info("提交事件");
    }

    private int onPushEventFinish(byte[] data)
    {
        var reply = NuvEventPushResponse.Parser.ParseFrom(data);
        Log.Info($"<color=darkblue>onPushEventFinish  resp: {LogText.Of(reply)}</color>");
        if (reply is { Code: RespCode.Success, SesConfig: { } changes })
        {
            setCfg(changes);
            Log.Info($"更新事件配置: {LogText.Of(ses_config!)}");
        }
        else if (reply.Code is RespCode.AccessDenied or RespCode.AppServiceNotEnable)
        {
            // From here on isTrackOn is false, and the code callback drops the batch and the
            // queue.
            Sdk.Config.EnableSes = false;
        }

        return (int)reply.Code;
    }

    private void onPushEventCodeCallback(int aCode)
    {
        var pushed = send_cache!.Events;
        // Cleared before save runs, which would otherwise write a failed batch twice, once from
        // event_cache and once from send_cache.
        send_cache = null;
        if (!Sdk.Config.EnableSes)
        {
            // Refused for this run. What an earlier pause saved stays in the file for the next.
            event_cache.Clear();
            return;
        }

        if (aCode != ResultCode.Success)
            event_cache.AddRange(pushed);

        if (event_cache.Count > 0)
            save();
        else
            delete();
    }

    /// <summary>
    /// Includes the batch under way, whose outcome isn't known yet: if the app ends before the
    /// answer, the next load finds those events. With nothing unsent, the file stays as it is.
    /// </summary>
    private void save()
    {
        var unsent = new NuvEventPushRequest { Events = { event_cache, send_cache?.Events ?? [] } };
        if (unsent.Events.Count == 0)
            return;

        Log.Info($"保存事件: {LogText.Of(unsent)}");
        StoredRecord.TryWrite(EVENT_SAVE_NAME, () => StoredRecord.Save(EVENT_SAVE_NAME, unsent));
    }

    private void load()
    {
        if (!isTrackOn() || StoredRecord.Load(EVENT_SAVE_NAME, NuvEventPushRequest.Parser) is not { } unsent)
            return;

        Log.Info($"读取事件: {LogText.Of(unsent)}");
        event_cache.AddRange(unsent.Events);
    }
}
