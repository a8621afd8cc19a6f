using Grocer.Engine;

namespace Grocer.Game;

/// <summary>Registers the interface's templates: every panel, the list rows and the toast.</summary>
public static class UITemplates
{
    /// <summary>Registers them with the world's resources.</summary>
    public static void RegisterAll(World world)
    {
        PanelTemplates.RegisterAll(world);
        MarketRowLayout.RegisterAll(world);
        UpgradeLayout.RegisterRows(world);
        FashionLayout.RegisterRow(world);
        world.Resources.RegisterTemplate(MainUI.ToastTemplatePath, ToastLayout.Build);
    }
}
