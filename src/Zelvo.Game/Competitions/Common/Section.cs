using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Competitions.Common;

/// <summary>One tab of a page with tabs: its title key, its page, and how it asks for its data when chosen.</summary>
public sealed record Section(string TitleKey, Node Page, Action<bool> OnGetData);
