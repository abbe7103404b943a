using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;
using Game.Hub.Generals;

namespace Game.Hub.Formations;

/// <summary>Saving the formation and making it the main one.</summary>
public sealed partial class YZhenXingPanelManager
{
    public const string NothingToSave = "阵型上没有将领，不能保存！";
    public const string Saved = "阵型保存完成！";
    public const string MadeMain = "主用阵型设置完成！";

    /// <summary>The formation as it would be saved: one entry per placed portrait, in order.</summary>
    public List<ZhenXingEntry> CurrentEntries()
    {
        var entries = new List<ZhenXingEntry>();
        foreach (var portrait in jlItemInZhenXinglist)
        {
            if (!portrait.ActiveSelf || portrait.Parent is not { } cell)
            {
                entries.Add(ZhenXingEntry.Empty);
                continue;
            }
            var role = ZhenXingEntry.RoleOf(ZhenXingGeZi.Shows(cell, ZhenXingGeZi.ZhuJiangName), ZhenXingGeZi.Shows(cell, ZhenXingGeZi.CanMouName));
            entries.Add(new ZhenXingEntry(ZhenXingGeZi.Number(cell), ZhenXingGeZi.GeneralOf(portrait)?.id ?? 0, role));
        }
        return entries;
    }

    /// <summary>Sends the formation; refused with nobody placed. A second press while the first is pending sends nothing.</summary>
    public void BtnSaveZhenXing()
    {
        var entries = CurrentEntries();
        if (entries.Count == 0)
        {
            YCommManager.AddPrefabGameTipPanel(Object, YCloudCall.RefusalTipTitle, NothingToSave, YunConfig.Cred);
            return;
        }
        var json = ZhenXingEntry.ToJson(entries);
        if (YGlobalManager.instance.gUser is not { } user || zhenji == 0)
            return;
        YCloudCall.Send(this, ZhenXingCalls.SaveZhenXing, GeneralCalls.Data(user.id, zhenji) + "." + json,
            reply => TakeUser(reply, Saved), GeneralCalls.Options(Object));
    }

    /// <summary>Makes this formation, as last saved, the main one.</summary>
    public void BtnSheWeiZhuZhen()
    {
        if (YGlobalManager.instance.gUser is not { } user || zhenji == 0)
            return;
        YCloudCall.Send(this, ZhenXingCalls.SheWeiZhuZhen, GeneralCalls.Data(user.id, zhenji),
            reply => TakeUser(reply, MadeMain), GeneralCalls.Options(Object));
    }

    private void TakeUser(Foundation.Records.TYResult reply, string tip)
    {
        if (!YReplyParser.TryTakeUser(this, reply))
            return;
        if (textzhanli is not null)
            textzhanli.Text = YGlobalManager.instance.gUser?.zhanli is { } zhanli ? GeneralText.Int(zhanli) : "";
        YCommManager.AddPrefabGameTipPanel(Object, YCloudCall.RefusalTipTitle, tip, YunConfig.Cgreen);
    }
}
