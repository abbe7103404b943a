using System.Globalization;
using Engine.Text;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;

namespace Game.Battle.Waves;

/// <summary>
/// Fighting and sweeping a stage: the checks the client can make, then the request. Neither opens
/// the wait panel; while either request is on its way, both buttons do nothing, so one press is
/// one battle charged.
/// </summary>
public sealed partial class YWaveSceneManager
{
    /// <summary>Fights wave <paramref name="waveid"/> with formation <paramref name="zhenji"/>; the reply's replay plays in the battle scene.</summary>
    public void BtnChuZhan(int zhenji, int waveid)
    {
        if (BattlePending || YGlobalManager.instance.gUser is not { } user)
            return;
        if (Refuse(WaveRules.FightRefusal(user, zhenxinglist, zhenji, waveid)))
            return;
        YCloudCall.Send(this, WaveCalls.CreateWaveLuXiang, WaveRules.Data(user.id, waveid, zhenji), reply =>
        {
            if (!int.TryParse(reply.res?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
            {
                YReplyParser.ShowBadFormat(this);
                return;
            }
            YGlobalManager.instance.yLuXiangId = id;
            YCommManager.CleanupResources();
            World.Scenes.Load(YSceneNames.Battle);
        });
    }

    /// <summary>Sweeps a cleared wave; the server settles it at once and answers with a message.</summary>
    public void BtnSaoDang(int zhenji, int waveid)
    {
        if (BattlePending || YGlobalManager.instance.gUser is not { } user)
            return;
        if (Refuse(WaveRules.SweepRefusal(user, zhenxinglist, zhenji, waveid)))
            return;
        YCloudCall.Send(this, WaveCalls.SaoDangWave, WaveRules.Data(user.id, waveid, zhenji), reply =>
        {
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            YCommManager.AddPrefabGameTipPanel(Object, YCloudCall.RefusalTipTitle, RichText.Escape(reply.res), YunConfig.Cblue);
            ShowXingDong();
        });
    }

    /// <summary>Whether a fight or a sweep is waiting for its reply.</summary>
    public bool BattlePending => YCloudCall.IsPending(this, WaveCalls.CreateWaveLuXiang) || YCloudCall.IsPending(this, WaveCalls.SaoDangWave);

    private bool Refuse(string? message)
    {
        if (message is null)
            return false;
        YCommController.PlayYinXiaoAlertMusic();
        YCommManager.AddPrefabGameTipPanel(Object, YCloudCall.RefusalTipTitle, message, YunConfig.Cred);
        return true;
    }
}
