namespace Zelvo.Game.Community.Messages;

/// <summary>
/// One bubble of a thread: who wrote it (a manager id for the logo, 0 for the support staff), when and what, and the
/// line's record id (0 for a reply just typed).
/// </summary>
public sealed record ThreadLine(bool Mine, string Name, long LogoId, string Text, int Date, long Id = 0);
