using Zelvo.Core.Api.Friends;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Community.Messages;

/// <summary>
/// The receiver box of the new-message panel: a click opens the friend picker ready to type a name, and the friend
/// picked there becomes the receiver.
/// </summary>
public sealed class ReciverButton : Component
{
    /// <summary>The friend picker the click opens.</summary>
    public FriendPicker? FriendListPopup;

    /// <summary>Receives the picked friend; the panel sets it.</summary>
    public Action<FriendData>? OnSelected;

    public Button? button;
    public Label? reciverText;

    public long UserId { get; private set; }

    public long getUserId() => UserId;

    protected override void Awake()
    {
        button ??= Node.Get<Button>();
        button?.OnClick.Listen(OnClick);
    }

    public void OnClick()
    {
        if (FriendListPopup is not { } picker)
            return;
        picker.Open(SetUser);
        if (!picker.SearchMode)
            picker.OnButtonClick();
        Sfx.Play(s => s.popUpSFX);
    }

    /// <summary>A picked friend: its name shows and it is handed on as the receiver.</summary>
    public void SetUser(FriendData friend)
    {
        UserId = friend.id;
        if (reciverText != null)
            reciverText.Text = friend.teamname ?? "";
        OnSelected?.Invoke(friend);
    }

    /// <summary>No receiver: the box asks to pick one.</summary>
    public void Clear(string prompt)
    {
        UserId = 0;
        if (reciverText != null)
            reciverText.Text = prompt;
    }
}
