using Engine;
using Engine.Events;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Hub.Generals;

namespace Game.Hub.Formations;

/// <summary>
/// The drag handler on a roster strip card's face. Dragging it drops a copy of the face that follows
/// the pointer onto the nearest cell; while the pointer stays above the strip's lower edge the drag
/// also scrolls the strip, until it first leaves the band (then the strip stays put for the rest of
/// the drag).
/// </summary>
public sealed class YJiangLingOnDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string TooMany = "最多上阵";

    /// <summary>Where the drag copy and the refusal tip go.</summary>
    public SceneObject? zuzong;

    /// <summary>The formation cells.</summary>
    public List<SceneObject> listGetZi = new();

    /// <summary>The drag copy, alive only during a drag.</summary>
    [NonCloned]
    public SceneObject? linshiobj;

    /// <summary>The strip's scroll view.</summary>
    public SceneObject? parentScrollView;

    /// <summary>The scroll view's component, found before the first frame.</summary>
    public ScrollRect? anotherScrollRect;

    /// <summary>This face's image, whose hit testing is off during a drag; set only when there is a scroll view.</summary>
    public Image? thisRaycast;

    /// <summary>Whether the current drag still scrolls the strip.</summary>
    public bool canParentDrag;

    /// <summary>The lower edge of the strip's band (only its y is read).</summary>
    public SceneObject? rightbottomP;

    protected override void Start()
    {
        anotherScrollRect = parentScrollView?.GetComponent<ScrollRect>();
        if (anotherScrollRect is not null)
            thisRaycast = Object.GetComponent<Image>();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        anotherScrollRect?.OnBeginDrag(eventData);
        if (thisRaycast is not null)
            thisRaycast.RaycastTarget = false;
        canParentDrag = true;
        if (zuzong is null)
            return;
        var at = Object.GetComponent<RectTransform>()?.ScreenPosition;
        linshiobj = World.Instantiate(Object, zuzong);
        linshiobj.Name = Object.Name + "(Drag)";
        linshiobj.Rotation = 0f;
        if (at is { } p && linshiobj.GetComponent<RectTransform>() is { } rect)
            rect.ScreenPosition = p;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (rightbottomP is not null && !(eventData.Position.Y < BandEdge(rightbottomP)))
            canParentDrag = false;
        else if (canParentDrag)
            anotherScrollRect?.OnDrag(eventData);
        if (linshiobj is not { IsAlive: true } copy)
            return;
        ZhenXingGeZi.FollowPointer(copy, eventData.Position);
        ZhenXingGeZi.Highlight(listGetZi, copy);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        anotherScrollRect?.OnEndDrag(eventData);
        if (thisRaycast is not null)
            thisRaycast.RaycastTarget = true;
        if (linshiobj is not { IsAlive: true } copy)
            return;
        var target = ZhenXingGeZi.Nearest(listGetZi, copy);
        if (target is not null && YZhenXingPanelManager.instance is { } panel)
            Drop(panel, target);
        copy.Destroy();
        linshiobj = null;
    }

    /// <summary>The y of the strip's lower edge on screen (the UI's y runs down, so "above" is a smaller y).</summary>
    private static float BandEdge(SceneObject marker) =>
        marker.GetComponent<RectTransform>() is { } rect ? rect.ScreenPosition.Y : marker.Position.Y;

    private void Drop(YZhenXingPanelManager panel, SceneObject target)
    {
        var placed = panel.jlItemInZhenXinglist;
        if (placed.Count >= panel.maxshangzheng)
        {
            YCommManager.AddPrefabGameTipPanel(zuzong ?? panel.Object, "游戏提示",
                TooMany + GeneralText.Int(panel.maxshangzheng) + "名将领！", YunConfig.Cred);
        }
        else if (Object.GetComponent<YJLBZXModel>()?.jiangling is { } jl)
        {
            foreach (var portrait in placed.Where(p => ZhenXingGeZi.Holds(p, jl.id)).ToList())
            {
                if (portrait.Parent is { } cell)
                    ZhenXingGeZi.Clear(cell);
                portrait.SetActive(false);
            }
            placed.RemoveAll(p => ZhenXingGeZi.Holds(p, jl.id));
            if (target.Find(ZhenXingGeZi.ImageName) is { } image)
            {
                if (image.ActiveSelf)
                    placed.Remove(image);
                ZhenXingGeZi.Fill(target, jl);
                placed.Add(image);
            }
        }
        panel.TongBuZhenXingShangXia();
    }
}
