using System.Globalization;
using Engine;
using Game.Battle.Rules;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;

namespace Game.Battle;

/// <summary>Fetching the replay and lining up the field.</summary>
public sealed partial class YBattelSceneManager
{
    /// <summary>The cloud method that fetches a replay by id.</summary>
    public const string MethodName = "GetLuXiangById";

    /// <summary>The tip of a reply without a playable replay.</summary>
    public const string NoRecordTip = "录像不存在，或加载出错！";

    /// <summary>The title of the player's own tips.</summary>
    public const string TipTitle = "提示";

    /// <summary>
    /// Sends "GetLuXiangById" with the replay id of the global state. A refusal shows its message in
    /// a red tip "提示" under this object without a sound; any failure leaves the loading cover with
    /// its way back.
    /// </summary>
    public void GetLuXiangById()
    {
        var id = YGlobalManager.instance.yLuXiangId.ToString(CultureInfo.InvariantCulture);
        YCloudCall.Send(this, MethodName, id, reply => InitView(YJson.ParseOrNull<YTLuXiang>(reply.res)), Options);
    }

    private YCloudOptions Options => new() { AlertOnRefusal = false, OnFailure = OfferWayBack };

    /// <summary>
    /// Shows both sides and places the generals, then starts the clock. A reply without a record, or
    /// a record that does not follow the replay format, shows "录像不存在，或加载出错！" and offers
    /// the way back to the hub under the loading cover.
    /// </summary>
    public void InitView(YTLuXiang? record)
    {
        luxiang = record;
        if (YLuXiangReader.Read(record) is not { } content)
        {
            YCommManager.AddPrefabGameTipPanel(Object, TipTitle, NoRecordTip, YunConfig.Cred);
            OfferWayBack();
            return;
        }
        loadingPanel?.SetActive(false);
        playback = new YBattlePlayback(content, this);
        ShowSide(content.luxiang.leftname, content.leftadd, playback.leftmaxbingli,
            textleftusername, textleftzhanli, textleftaddattack, textleftaddfangyu, textleftallbingli, sliderleft);
        ShowSide(content.luxiang.rightname, content.rightadd, playback.rightmaxbingli,
            textrightusername, textrightzhanli, textrightaddattack, textrightaddfangyu, textrightallbingli, sliderright);
        foreach (var unit in playback.jianglingobjlist)
            AddJiangLing(unit);
        if (content.zongyongshi is { } total && textzongyongshi is not null)
            textzongyongshi.Text = total;
        playback.StartPlay();
    }

    /// <summary>Places one general at its cell; it builds itself before its first frame.</summary>
    private void AddJiangLing(YBattleUnit unit)
    {
        var path = YBattleTemplates.JiangLingPath(unit.jiangling.touxiang);
        var obj = YCommManager.AddPrefabForObject(path, unit.position.X, unit.position.Y, 0f);
        if (obj?.GetComponent<YJiangLingManager>() is not { } view)
            return;
        view.zhenying = unit.zhenying;
        view.jiangling = unit.jiangling;
        view.unit = unit;
        view.scene = this;
        _views[unit] = view;
        jianglingobjlist.Add(obj);
    }

    private static void ShowSide(string? name, YSideAdd add, int total, Engine.UI.Label? textName, Engine.UI.Label? textZhanLi,
        Engine.UI.Label? textAttack, Engine.UI.Label? textFangYu, Engine.UI.Label? textTotal, Engine.UI.Slider? slider)
    {
        SetText(textName, name ?? "");
        SetText(textZhanLi, add.zhanli);
        SetText(textAttack, add.addattack);
        SetText(textFangYu, add.addfangyu);
        SetText(textTotal, total.ToString(CultureInfo.InvariantCulture));
        if (slider is null)
            return;
        slider.MaxValue = total;
        slider.Value = total;
    }

    private static void SetText(Engine.UI.Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    /// <summary>The loading cover stays and shows the button back to the hub.</summary>
    private void OfferWayBack() => btnBack?.SetActive(true);

    /// <summary>The loading cover's button: back to the hub.</summary>
    public void BtnBack() => LeaveTo(World, HubScene);

    /// <summary>Time scale 1, the button sound, cached resources released, then the scene by name (a missing scene is logged).</summary>
    public static void LeaveTo(World world, string scene)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Time.TimeScale = 1f;
        YCommController.PlayButtonMusic();
        YCommManager.CleanupResources();
        world.Scenes.Load(scene);
    }

    /// <summary>
    /// For trying the player by hand: the first time the hub has opened, the replay <paramref name="id"/>
    /// is played as a mode scene plays one (the id in the global state, then this scene by name).
    /// </summary>
    public static void PlayOnFirstHub(World world, int id)
    {
        ArgumentNullException.ThrowIfNull(world);
        void OnLoaded(string scene)
        {
            if (scene != HubScene)
                return;
            world.SceneLoaded -= OnLoaded;
            YGlobalManager.instance.yLuXiangId = id;
            world.Scenes.LoadDelayed(SceneName, 0f);
        }
        world.SceneLoaded += OnLoaded;
    }

    /// <summary>The online hub.</summary>
    public const string HubScene = YSceneNames.Hub;

    /// <summary>The chapter-wave scene.</summary>
    public const string WaveScene = YSceneNames.Wave;
}
