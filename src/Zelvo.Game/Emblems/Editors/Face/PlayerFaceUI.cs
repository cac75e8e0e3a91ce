using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Faces;
using Zelvo.Game.Emblems.Rendering;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Toolkit.Loading;

namespace Zelvo.Game.Emblems.Editors.Face;

/// <summary>
/// Draws the player's stored face on the canvas beside it, in the club's current home kit, hands the edited face to
/// the panel for saving and draws the stored face again on cancel. A player without a readable stored face gets the
/// fallback face, so no earlier player's face is ever shown or saved for him.
/// </summary>
public sealed class PlayerFaceUI : PlayerInfoView<UserPlayerFace>
{
    public UserPlayerFace? face;
    private int asks;

    public override void OnObjectChange(UserPlayerFace data)
    {
        face = data;
        var layout = PlayerLogoShirtRule.ApplyHomeKitToLayout(Read(data), HomeKit());
        // Records that arrive within one frame are drawn in their order, so the last one wins; a cancel in between
        // drops the ones still waiting.
        var ask = asks;
        Invoke(() =>
        {
            if (ask == asks)
                SetFaceLayout(layout);
        }, 0);
    }

    private DynamicLogoLayout Read(UserPlayerFace data)
    {
        if (string.IsNullOrEmpty(data.layout_data))
        {
            Log.Warning("PlayerFaceUI: layout_data is empty. Server must return Userplayerlogo.layout_data.");
            return Fallback();
        }

        if (DynamicLogoJson.TryReadLayout(data.layout_data) is { } read)
            return read;
        Log.Warning("PlayerFaceUI: layout_data cannot be read.");
        return Fallback();
    }

    /// <summary>The first part of every type of the canvas's own catalogue.</summary>
    private DynamicLogoLayout Fallback() =>
        new DynamicLogoRuntimeRenderer(new DynamicLogoRuntimeSettings { faceDB = Get<FaceMaker>()?.faceDB }, Engine.Log).CreateFallbackPlayerFaceLayout();

    private string? HomeKit() => Controller != null ? Controller.CurrentHomeKit : face?.shirtName;

    public void SetFaceLayout(DynamicLogoLayout layout)
    {
        var maker = Get<FaceMaker>();
        if (maker == null)
        {
            Log.Error("FaceMaker component not found on PlayerFaceUI object.");
            return;
        }

        maker.SetLayoutData(PlayerLogoShirtRule.ApplyHomeKitToLayout(layout, HomeKit()));
    }

    public void SaveFaceData(LoadingButtonView? btn)
    {
        var maker = Get<FaceMaker>();
        if (maker == null || Controller == null)
        {
            Log.Error("FaceMaker component not found on PlayerFaceUI object.");
            btn?.HideLoading();
            return;
        }

        Controller.SavePlayerFaceLayout(maker.GetLayoutData(), btn);
    }

    /// <summary>Draws the stored face at once: the editor closes in the same click, and a hidden view waits for no frame.</summary>
    public void CancelFaceEdit()
    {
        if (face == null)
            return;
        asks++;
        SetFaceLayout(Read(face));
    }
}
