using Engine;
using Engine.Events;
using Engine.UI;
using Game.Foundation.Tables;
using Game.Hub.Generals;

namespace Game.Hub.Formations;

/// <summary>
/// The drag handler on a formation cell's portrait. The portrait is lifted above the cells and
/// follows the pointer; dropped on the roster strip it takes the general off the formation, dropped
/// near another cell it moves the general there (taking that cell and its role markers), anywhere
/// else it snaps back home.
/// </summary>
public sealed class YZXJiangLingOnDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The formation cells.</summary>
    public List<SceneObject> listGetZi = new();

    /// <summary>Where the portrait is drawn above the cells while dragged.</summary>
    public SceneObject? zuzong;

    /// <summary>The roster strip area: dropping there takes the general off; tinted during the drag.</summary>
    public SceneObject? topPanel;

    /// <summary>Upper-left and lower-right corners of the strip area.</summary>
    public SceneObject? lefttopP;
    public SceneObject? rightbottomP;

    /// <summary>The home cell of the current drag.</summary>
    [NonCloned]
    public SceneObject? fuqin;

    /// <summary>Whether the current drag is live (the portrait was shown when it began).</summary>
    public bool canDrag;

    /// <summary>The portrait's place in its cell when the drag began.</summary>
    public float startx;
    public float starty;

    private int _homeIndex;

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        canDrag = Object.ActiveSelf;
        if (!canDrag)
            return;
        fuqin = Object.Parent;
        var local = Object.LocalPosition;
        (startx, starty) = (local.X, local.Y);
        _homeIndex = Object.SiblingIndex;
        if (zuzong is not null)
            Object.GetComponent<RectTransform>()?.SetParentKeepScreenPosition(zuzong);
        ZhenXingGeZi.Tint(topPanel, YunConfig.Cmise);
        ZhenXingGeZi.FollowPointer(Object, eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!canDrag)
            return;
        ZhenXingGeZi.FollowPointer(Object, eventData.Position);
        if (OverStrip())
        {
            ZhenXingGeZi.Tint(topPanel, YunConfig.Ccuilv);
            return;
        }
        ZhenXingGeZi.Tint(topPanel, YunConfig.Cgezihuang);
        ZhenXingGeZi.Highlight(listGetZi, Object);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!canDrag)
            return;
        canDrag = false;
        ZhenXingGeZi.FollowPointer(Object, eventData.Position);
        var panel = YZhenXingPanelManager.instance;
        var model = Object.GetComponent<YJLBZXModel>();
        if (OverStrip())
        {
            Object.SetActive(false);
            if (model?.jiangling is { } jl)
                panel?.jlItemInZhenXinglist.RemoveAll(p => ZhenXingGeZi.Holds(p, jl.id));
            if (model is not null)
                model.jiangling = null;
            ReturnHome(clear: true);
        }
        else
        {
            var target = ZhenXingGeZi.Nearest(listGetZi, Object);
            if (target?.Find(ZhenXingGeZi.ImageName) is { } image && model?.jiangling is { } jl && panel is not null)
            {
                panel.jlItemInZhenXinglist.Remove(Object);
                bool wasShown = image.ActiveSelf;
                ZhenXingGeZi.Fill(target, jl);
                if (!wasShown)
                    panel.jlItemInZhenXinglist.Add(image);
                model.jiangling = null;
                ReturnHome(clear: true);
            }
            else
            {
                ReturnHome(clear: false);
            }
        }
        ZhenXingGeZi.Tint(topPanel, YunConfig.Cgezihuang);
        panel?.TongBuZhenXingShangXia();
    }

    /// <summary>Whether the portrait lies strictly inside the strip area's corners.</summary>
    private bool OverStrip()
    {
        if (lefttopP?.GetComponent<RectTransform>() is not { } lt || rightbottomP?.GetComponent<RectTransform>() is not { } rb
            || Object.GetComponent<RectTransform>() is not { } self)
            return false;
        var p = self.ScreenPosition;
        var (a, b) = (lt.ScreenPosition, rb.ScreenPosition);
        return p.X > a.X && p.X < b.X && p.Y > a.Y && p.Y < b.Y;
    }

    /// <summary>Puts the portrait back in its home cell where it was; a moved or removed general's home cell is emptied.</summary>
    private void ReturnHome(bool clear)
    {
        if (fuqin is not { IsAlive: true } home)
            return;
        Object.SetParent(home);
        Object.SiblingIndex = _homeIndex;
        Object.LocalPosition = new System.Numerics.Vector3(startx, starty, Object.LocalPosition.Z);
        if (clear)
            ZhenXingGeZi.Clear(home);
    }
}
