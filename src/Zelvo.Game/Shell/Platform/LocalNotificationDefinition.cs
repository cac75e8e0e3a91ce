namespace Zelvo.Game.Shell.Platform;

/// <summary>How the tutorial describes one of its return reminders.</summary>
public sealed record LocalNotificationDefinition(float delayHours, string titleLocalizationKey, string messageLocalizationKey);
