/*
 * Builds the content of the item tab and stores each object that changes later in a field of the
 * panel manager. BuildDaoJu lays out two columns: the unit card and troop tokens on the left, the
 * item picker above the item detail on the right. Token supplies the row that the token ListBinder
 * clones. Texts and icons stay blank here, because this code only creates objects and binds the
 * save click; filling them is left to whoever holds the manager's fields.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Hub.Generals;

/// <summary>The DaoJu tab: the card, the troop tokens with the save button, the item picker and the item detail.</summary>
public static partial class YRenCaiDetailPanelTemplate
{
    private static readonly Vector2 TokenSize = new(92f, 46f);

    private static void BuildDaoJu(SceneObject tab, YRenCaiDetailPanelManager panel)
    {
        panel.DaoJuPanel = tab;
        panel.JLBaseUnitPanelForDaoJu = GeneralWidgets.Card(tab, "JLBaseUnitPanelForDaoJu", 0f, 0f);
        Heading(tab, "CaptionBingFu", "兵符", 0f, 204f);
        var tokens = UIFactory.CreateRect(tab, "BingFuList");
        tokens.Place(0f, 240f, 500f, 110f);
        var grid = tokens.Object.AddComponent<GridLayoutGroup>();
        // Five tokens fit across the 500-wide list (5 × 92 + 4 × 8 = 492) and two rows fit its 110
        // height (2 × 46 + 8 = 100), so ten show without overflow.
        grid.CellSize = TokenSize;
        grid.Spacing = new Vector2(8f, 8f);
        panel.bingfuList = tokens.Object.AddComponent<ListBinder>();
        panel.bingfuList.Template = Token(tokens.Object);
        YUi.Button(tab, "BtnSaveBingFu", "保存兵符", 0f, 366f, 170f, 50f, YUiTheme.GoodButton, 22f)
            .OnClick.AddListener(panel.BtnSaveBingFu);

        // The picker's parentHandler is not set here, and while it is null a chosen item is
        // reported to nobody.
        panel.objDaoJuList = GeneralPickers.ItemPicker(tab, "DaoJuListPanel", 520f, 0f, 592f, 292f);

        var use = Inset(tab, "DaoJuUsePanel", 520f, 304f, 592f, 250f);
        panel.DaoJuUsePanel = use;
        panel.userdaojuIcon = Picture(use, "UserDaoJuIcon", 16f, 16f, 96f, 96f);
        panel.texuserdaojuName = YUi.Label(use, "TextUserDaoJuName", "", 128f, 14f, 448f, 36f, 24f, YUiTheme.Gold);
        panel.textuserdaojuDes = Block(use, "TextUserDaoJuDes", 128f, 56f, 448f, 120f);
        panel.btnUserDaoJu = YUi.Button(use, "BtnUserDaoJu", "使用", 128f, 186f, 140f, 48f, YUiTheme.MainButton, 22f);
        panel.btn12LianA = YUi.Button(use, "Btn12LianA", "十二连抽", 284f, 186f, 160f, 48f, YUiTheme.MainButton, 22f);
        // Starts hidden, since its name, description and icon are blank until an item is chosen.
        use.SetActive(false);
    }

    /// <summary>A troop-token button: its first child "ChoosePanel" marks the chosen type, "Text" names it.</summary>
    private static SceneObject Token(SceneObject parent)
    {
        var token = UIFactory.CreateImage(parent, "bingfuitem", YUiTheme.SecondButton, YUiArt.RoundedPanel, ImageType.Sliced);
        token.RectTransform.SizeDelta = TokenSize;
        var button = token.Object.AddComponent<Button>();
        button.TargetGraphic = token;
        var mark = UIFactory.CreateImage(token.Object, "ChoosePanel", YUiTheme.MainButton, YUiArt.FramedPanel, ImageType.Sliced);
        mark.RectTransform.Stretch();
        mark.RaycastTarget = false;
        mark.Object.SetActive(false);
        var text = UIFactory.CreateLabel(token.Object, "Text", "", 20f, YUiTheme.Text, HorizontalAlignment.Center);
        text.RaycastTarget = false;
        return token.Object;
    }
}
