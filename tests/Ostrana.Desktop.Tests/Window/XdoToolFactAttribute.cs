namespace Ostrana.Desktop.Tests.Window;

/// <summary>A window test driven by xdotool: skipped without a display or without xdotool (CI installs it).</summary>
public sealed class XdoToolFactAttribute : FactAttribute
{
    public XdoToolFactAttribute() =>
        Skip = new DisplayFactAttribute().Skip ?? (XdoTool.Installed ? null : "xdotool is not installed (apt-get install xdotool).");
}
