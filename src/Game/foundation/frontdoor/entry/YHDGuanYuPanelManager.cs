using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Foundation.Framework;

namespace Game.Foundation.FrontDoor;

/// <summary>The about panel: the app's name and version.</summary>
public sealed class YHDGuanYuPanelManager : Component
{
    public const string TemplatePath = "Y/Prefabs/UI/Scene/YRuKouScene/YGuanYuPanel";

    public Label? textAppName;
    public Label? textAppBanBen;

    protected override void Start() => InitView();

    /// <summary>Shows "应用名称：" and "应用版本：" with the app's product name and version.</summary>
    public void InitView() => ShowAppFacts(World, textAppName, textAppBanBen);

    /// <summary>Closes the panel.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    /// <summary>The two labels the about and settings panels share.</summary>
    internal static void ShowAppFacts(World world, Label? name, Label? version)
    {
        world.Services.TryGet<IDeviceInfo>(out var device);
        if (name is not null)
            name.Text = "应用名称：" + (device?.ProductName ?? "");
        if (version is not null)
            version.Text = "应用版本：" + (device?.Version ?? "");
    }
}
