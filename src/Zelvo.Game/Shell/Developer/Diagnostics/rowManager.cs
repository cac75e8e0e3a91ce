/*
 * Shows a user's name in both labels of a row; a missing label is skipped and a null name becomes
 * empty text.
 */
using Zelvo.Engine.Kit;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Developer.Diagnostics;

/// <summary>One row of the test panel.</summary>
public sealed class rowManager : Component
{
    public UILabel? Titel;
    public UILabel? Content;

    public void SetData(PelkoPanel.User user)
    {
        if (Titel != null)
            Titel.text = user.name ?? "";
        if (Content != null)
            Content.text = user.name ?? "";
    }
}
