using Zelvo.Core.Storage;

namespace Zelvo.Game.Shell.Framework;

/// <summary>Writes the encrypted store when one of the stored records changed since the last write.</summary>
public static class StoredRecords
{
    public static void SaveAll()
    {
        SavableObject<UserInfo>.SaveAll();
        SavableObject<UserSettings>.SaveAll();
        SavableObject<TutorialData>.SaveAll();
    }
}
