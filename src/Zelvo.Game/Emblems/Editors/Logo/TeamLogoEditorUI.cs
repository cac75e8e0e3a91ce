/*
 * Carries logo layouts both ways between TeamLogoController and the LogoMaker on its own node. The
 * controller informs it after a load and after a good save, and Show then updates the canvas.
 * Saving reads the layout back from the maker and hands it over with the busy button, which the
 * controller releases on the reply.
 */
using Zelvo.Core.Helpers;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Logos;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit.Loading;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>Moves layouts between the logo screen's reply and the canvas on the same object.</summary>
public sealed class TeamLogoEditorUI : BaseView<DynamicLogoLayout>
{
    public TeamLogoController? m_Controller;
    public LoadingButtonView? SaveButtonLoading;

    public override BaseController? Controller
    {
        get => m_Controller;
        // Assignments through the base property are ignored; the controller is set through
        // m_Controller.
        set { }
    }

    /// <summary>One frame later the loaded layout replaces the canvas's data; without one the canvas keeps its own.</summary>
    public override void OnObjectChange(object? data)
    {
        var layout = data as DynamicLogoLayout;
        Invoke(() => Show(layout), 0);
    }

    private void Show(DynamicLogoLayout? layout)
    {
        var maker = Get<LogoMaker>();
        if (maker == null)
        {
            Log.Error("LogoMaker component not found on TeamLogoEditorUI object.");
            return;
        }

        if (layout != null)
            maker.SetLayoutData(layout);
        else
            maker.MakeLogo();
        // Comes after the canvas update, so the slider is set from the badge now shown.
        LogoEditor.Instance?.SetSliderValueToBadgeStroke();
    }

    public void OnSaveLogo(bool DB)
    {
        var maker = Get<LogoMaker>();
        if (maker == null)
        {
            Log.Error("LogoMaker component not found on TeamLogoEditorUI object.");
            // No request goes out on this path, so no reply would end the button's busy state.
            SaveButtonLoading?.HideLoading();
            return;
        }

        var layout = maker.GetLayoutData();
        Log.Info("Saving dynamic team logo layout: " + DynamicLogoJson.Write(layout));
        m_Controller?.SaveTeamLogo(layout, DB, SaveButtonLoading);
    }

    public void OnSaveLogoToDB() => OnSaveLogo(true);
}
