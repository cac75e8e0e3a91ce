using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.SignIn;

/// <summary>A button that shows it is busy: while busy its caption gives way to a spinner and it takes no click.</summary>
public sealed class LoadingButtonView : Component
{
    public Button? Button;
    public Node? Caption;
    public Node? Spinner;

    public bool IsLoading { get; private set; }

    public void SetLoading(bool loading)
    {
        IsLoading = loading;
        if (Button != null)
            Button.Interactable = !loading;
        Caption?.SetActive(!loading);
        Spinner?.SetActive(loading);
    }

    public void DisableLoading() => SetLoading(false);

    /// <summary>Ends the busy state a moment later, so a refused click still shows it was taken.</summary>
    public void DisableLoadingSoon()
    {
        if (Node.ActiveInHierarchy)
            Invoke(DisableLoading, 0.1f);
        else
            DisableLoading();
    }
}
