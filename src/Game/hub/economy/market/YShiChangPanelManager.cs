using System.Globalization;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Hub.Generals;

namespace Game.Hub.Economy;

/// <summary>
/// The market panel: the goods on sale with their current price and change on the left, the
/// player's warehouse on the right (average price, units, value, gain). The player buys units of
/// a good and sells units of a holding; the server prices each trade and answers with the new
/// warehouse and account. The lists are loaded when the panel opens.
/// </summary>
public sealed class YShiChangPanelManager : Component
{
    public const string TemplatePath = YIndexSceneManager.PanelFolder + "YShiChangPanel";
    public const string NoCoinsText = EconomyTips.NoCoinsText;
    public const string LimitText = "每种商品购买库存最多为1000！";
    public const string BoughtText = "交易成功！";
    public const string SoldText = "成功售卖商品！";
    public const string PictureFolder = "Y/Images/ShangPin/";

    /// <summary>The market rows, cloned from a template whose child 0 is the selection mark and child 1 holds the labels.</summary>
    public ListBinder? itemShiChanglist;
    public Slider? sliderShiChang;
    public Image? shiChangTuPian;
    public Label? textShiChangName;
    public Label? textShiChangCount;
    public SceneObject? shichangDetail;
    public YTShangPin? chooseShiChangShangPin;
    public List<YTShangPin> currentshangpinlist = new();
    public List<YTCangKu> currentcangkulist = new();

    /// <summary>The warehouse rows, built like the market rows.</summary>
    public ListBinder? itemRightlist;
    public Slider? sliderRight;
    public Image? rightTuPian;
    public Label? textRightName;
    public Label? textRightCount;
    public SceneObject? rightDetail;
    public YTCangKu? chooseRightCangKu;
    public YTShangPin? chooseRightShangPin;

    protected override void Start()
    {
        shichangDetail?.SetActive(false);
        GetShiChangShangPin();
    }

    /// <summary>Asks for the goods on sale; the warehouse follows their reply.</summary>
    public void GetShiChangShangPin()
    {
        if (YGlobalManager.instance.gUser is null)
            return;
        YCloudCall.Send(this, "GetShiChangShangPinList", "", reply =>
        {
            if (!HubCalls.TryParseList<YTShangPin>(this, reply.res, out var list))
                return;
            currentshangpinlist = list;
            InitShiChangView(list);
            GetCangKuShangPin();
        }, HubCalls.Options(this, YunConfig.baseurl));
    }

    /// <summary>Asks for the player's warehouse.</summary>
    public void GetCangKuShangPin()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, "GetCangKuShangPinList", Id(user), reply =>
        {
            if (HubCalls.TryParseList<YTCangKu>(this, reply.res, out var list))
                InitRightCangKuView(list);
        }, HubCalls.Options(this, YunConfig.baseurl));
    }

    /// <summary>One row per good: picture, name, current price as sent, change in red (rise or none) or green (fall).</summary>
    public void InitShiChangView(List<YTShangPin> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        shichangDetail?.SetActive(false);
        itemShiChanglist?.Rebuild(list, (row, sp, _) =>
        {
            row.GetComponent<Button>()?.OnClick.AddListener(() => BtnDetail(sp, row));
            if (Labels(row) is not { } labels)
                return;
            SetPicture(labels.Find("Image"), sp);
            HubText.Set(labels.Find("TextMingCheng"), sp.mingcheng);
            HubText.Set(labels.Find("TextJiaGe"), MarketNumbers.Plain(sp.currjiage));
            SetSigned(labels.Find("TextZhenFu"), MarketNumbers.Percent(sp.baifenbi), sp.baifenbi);
        });
    }

    /// <summary>
    /// One row per holding: its good's picture and name, average price, units, value at today's
    /// price and gain. A holding whose good is not on the market, or whose average price is 0,
    /// shows "--" for what cannot be worked out.
    /// </summary>
    public void InitRightCangKuView(List<YTCangKu> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        currentcangkulist = list;
        rightDetail?.SetActive(false);
        itemRightlist?.Rebuild(list, (row, ck, _) =>
        {
            var sp = YCommController.GetCurrerntShangPinByListAndSpId(currentshangpinlist, ck.spid);
            row.GetComponent<Button>()?.OnClick.AddListener(() => BtnRightDetail(ck, sp, row));
            if (Labels(row) is not { } labels)
                return;
            SetPicture(labels.Find("Image"), sp);
            HubText.Set(labels.Find("TextMingCheng"), sp?.mingcheng);
            HubText.Set(labels.Find("TextJiaGe"), MarketNumbers.TwoPlaces(ck.junjia));
            HubText.Set(labels.Find("TextShuLiang"), ck.count.ToString(CultureInfo.InvariantCulture));
            HubText.Set(labels.Find("TextZongJia"), sp is null ? MarketNumbers.Unknown : MarketNumbers.TwoPlaces(sp.currjiage * ck.count));
            var gain = sp is null ? null : MarketNumbers.Gain(sp.currjiage, ck.junjia);
            SetSigned(labels.Find("TextYingKui"), gain is { } g ? MarketNumbers.Percent(g) : MarketNumbers.Unknown, gain ?? 0m);
        });
    }

    /// <summary>Chooses a good to buy: the buy area shows it with the slider at 0.</summary>
    public void BtnDetail(YTShangPin sp, SceneObject row)
    {
        ArgumentNullException.ThrowIfNull(sp);
        PickerRows.Mark(itemShiChanglist?.Rows ?? [], row);
        shichangDetail?.SetActive(true);
        chooseShiChangShangPin = sp;
        HubText.Set(textShiChangName, sp.mingcheng);
        SetPicture(shiChangTuPian?.Object, sp);
        sliderShiChang?.SetValueWithoutNotify(0f);
        HubText.Set(textShiChangCount, MarketNumbers.Preview(0, "0"));
    }

    /// <summary>Chooses a holding to sell: the sell area shows its good, the slider from 0 to the units held.</summary>
    public void BtnRightDetail(YTCangKu ck, YTShangPin? sp, SceneObject row)
    {
        ArgumentNullException.ThrowIfNull(ck);
        PickerRows.Mark(itemRightlist?.Rows ?? [], row);
        rightDetail?.SetActive(true);
        chooseRightCangKu = ck;
        chooseRightShangPin = sp;
        HubText.Set(textRightName, sp?.mingcheng);
        SetPicture(rightTuPian?.Object, sp);
        if (sliderRight is not null)
        {
            sliderRight.MaxValue = Math.Max(0, ck.count);
            sliderRight.SetValueWithoutNotify(0f);
        }
        if (textRightCount is not null)
            textRightCount.Color = YunConfig.Cgreen;
        HubText.Set(textRightCount, MarketNumbers.Preview(0, "0"));
    }

    public void SliderShiChangChange(float value) => ChangeShiChangGouMaiText((int)value);

    public void ShiChangSliderAdd() => Step(sliderShiChang, +1, ChangeShiChangGouMaiText);

    public void ShiChangSliderMinus() => Step(sliderShiChang, -1, ChangeShiChangGouMaiText);

    /// <summary>The buy preview: units and their total, red when the total is beyond the coins held.</summary>
    public void ChangeShiChangGouMaiText(int count)
    {
        if (chooseShiChangShangPin is not { } sp || textShiChangCount is null)
            return;
        var total = MarketNumbers.Total(count, sp.currjiage);
        textShiChangCount.Text = MarketNumbers.Preview(count, MarketNumbers.Money(total));
        textShiChangCount.Color = MarketNumbers.Exceeds(total, YGlobalManager.instance.gUser?.qian) ? YunConfig.Cred : YunConfig.Cgreen;
    }

    public void SliderRightChange(float value) => ChangeRightShouMaiText((int)value);

    public void RightSliderAdd() => Step(sliderRight, +1, ChangeRightShouMaiText);

    public void RightSliderMinus() => Step(sliderRight, -1, ChangeRightShouMaiText);

    /// <summary>The sell preview: units and what they are expected to yield.</summary>
    public void ChangeRightShouMaiText(int count)
    {
        if (chooseRightShangPin is not { } sp)
            return;
        HubText.Set(textRightCount, MarketNumbers.Preview(count, MarketNumbers.Money(MarketNumbers.Proceeds(count, sp.currjiage))));
    }

    /// <summary>Buys the slider's units of the chosen good, unless the coins or the holding limit forbid it.</summary>
    public void BtnGouMai()
    {
        YCommController.PlayButtonMusic();
        if (chooseShiChangShangPin is not { } sp || YGlobalManager.instance.gUser is not { } user)
            return;
        var n = Units(sliderShiChang);
        if (MarketNumbers.Exceeds(MarketNumbers.Cost(n, sp.currjiage), user.qian))
        {
            Tip(NoCoinsText);
            return;
        }
        if (currentcangkulist.Find(c => c.spid == sp.id) is { } held && held.count + n > MarketNumbers.HoldingLimit)
        {
            Tip(LimitText);
            return;
        }
        Trade("BuyShangPin", Id(user) + "." + Id(sp.id) + "." + Id(n), BoughtText);
    }

    /// <summary>Sells the slider's units of the chosen holding.</summary>
    public void BtnChuShou()
    {
        YCommController.PlayButtonMusic();
        if (chooseRightCangKu is not { } ck || chooseRightShangPin is null || YGlobalManager.instance.gUser is not { } user)
            return;
        Trade("SellShangPin", Id(user) + "." + Id(ck.id) + "." + Id(Units(sliderRight)), SoldText);
    }

    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    /// <summary>A trade: the reply's account and warehouse replace the old ones, the top bar follows, then the red success tip.</summary>
    private void Trade(string method, string data, string successTip) =>
        YCloudCall.Send(this, method, data, reply =>
        {
            if (!HubCalls.TryParseList<YTCangKu>(this, reply.res, out var list))
                return;
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            YIndexSceneManager.instance?.InitTopView();
            InitRightCangKuView(list);
            Tip(successTip);
        }, HubCalls.Options(this, YunConfig.baseurl));

    private void Tip(string text) => EconomyTips.Red(Object, text);

    private static SceneObject? Labels(SceneObject row) => row.ChildCount > 1 ? row.GetChild(1) : null;

    private static void SetSigned(SceneObject? obj, string text, decimal sign)
    {
        if (obj?.GetComponent<Label>() is not { } label)
            return;
        label.Text = text;
        label.Color = sign >= 0m ? YunConfig.Cred : YunConfig.Cgreen;
    }

    private static void SetPicture(SceneObject? obj, YTShangPin? sp)
    {
        if (obj?.GetComponent<Image>() is not { } image)
            return;
        var name = sp?.tupian;
        image.Sprite = name is null || name.Contains('/') ? null : YCommMethod.LoadSpriteBySequenceFrame(PictureFolder + name, 0);
    }

    private static int Units(Slider? slider) => slider is null ? 0 : (int)MathF.Round(slider.Value, MidpointRounding.ToEven);

    private static void Step(Slider? slider, int delta, Action<int> preview)
    {
        YCommController.PlayButtonMusic();
        if (slider is null)
            return;
        slider.SetValueWithoutNotify(Math.Clamp(slider.Value + delta, 0f, slider.MaxValue));
        preview(Units(slider));
    }

    private static string Id(YTUser user) => Id(user.id);

    private static string Id(int value) => value.ToString(CultureInfo.InvariantCulture);
}
