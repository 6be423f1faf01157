/*
 * Extends the shared informer with a title text, which SetTitle leaves alone while PopupTitle is
 * null.
 */
using Ostrana.Engine.UI;

namespace Ostrana.Game.Services;

/// <summary>An informer with a title.</summary>
public sealed class GeneralPopup : UserInformer
{
    public Text? PopupTitle;

    protected override bool IsReusable => true;

    public void SetTitle(string title) => PopupTitle?.Value = title;
}
