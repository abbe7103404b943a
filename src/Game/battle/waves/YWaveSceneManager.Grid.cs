using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Hub.Generals;

namespace Game.Battle.Waves;

/// <summary>The enemy grid of the chosen stage and the card of the chosen enemy general.</summary>
public sealed partial class YWaveSceneManager
{
    /// <summary>The cell's child that shows the portrait of the general on it.</summary>
    public const string CellImageName = "Image";

    /// <summary>
    /// Shows the grid and the fight buttons for wave <paramref name="waveid"/>, the sweep buttons when
    /// it has been cleared, and each enemy general's portrait on the cell of its <c>battleweizhi</c>.
    /// Every cell is emptied and unbound first, so nothing of an earlier stage stays on it.
    /// </summary>
    public void InitZhenXing(List<YTJiangLing> list, int waveid)
    {
        ArgumentNullException.ThrowIfNull(list);
        zhenXingPanel?.SetActive(true);
        btnChuZhanPanel?.SetActive(true);
        Bind(btnZhen1ChuZhan, () => BtnChuZhan(1, waveid));
        Bind(btnZhen2ChuZhan, () => BtnChuZhan(2, waveid));
        btnZhen1SaoDang?.OnClick.RemoveAllListeners();
        btnZhen2SaoDang?.OnClick.RemoveAllListeners();
        if (!WaveRules.IsCleared(YGlobalManager.instance.gUser, waveid))
        {
            btnSaoDangPanel?.SetActive(false);
        }
        else
        {
            Bind(btnZhen1SaoDang, () => BtnSaoDang(1, waveid));
            Bind(btnZhen2SaoDang, () => BtnSaoDang(2, waveid));
            btnSaoDangPanel?.SetActive(true);
        }
        foreach (var cell in allgezi)
        {
            for (int i = 0; i < 2 && i < cell.Children.Count; i++)
                cell.Children[i].SetActive(false);
            cell.GetComponent<Button>()?.OnClick.RemoveAllListeners();
        }
        foreach (var jl in list)
        {
            foreach (var cell in allgezi.Where(c => WaveRules.CellNumber(c.Name) == jl.battleweizhi))
            {
                if (cell.Find(CellImageName) is { } image)
                {
                    if (image.GetComponent<Image>() is { } picture)
                        picture.Sprite = GeneralText.Portrait(jl);
                    image.SetActive(true);
                }
                Bind(cell.GetComponent<Button>(), () => ChoooseJiangLing(cell, jl));
            }
        }
    }

    /// <summary>Marks the cell and shows the enemy general's card and plain attribute bars.</summary>
    public void ChoooseJiangLing(SceneObject obj, YTJiangLing jl)
    {
        ArgumentNullException.ThrowIfNull(obj);
        YCommController.PlayButtonMusic();
        jiangLingInfoPanel?.SetActive(true);
        foreach (var cell in allgezi)
            ShowFirstChild(cell, false);
        ShowFirstChild(obj, true);
        if (JLBaseUnitPanel?.GetComponent<YJLBaseUnitPanelManager>() is { } card)
        {
            card.jiangling = jl;
            card.InitView();
        }
        if (JLShuXing?.GetComponent<YJLShuXingManager>() is { } bars)
        {
            bars.jiangling = jl;
            bars.InitViewForWave();
        }
    }

    private static void Bind(Button? button, Action handler)
    {
        if (button is null)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }
}
