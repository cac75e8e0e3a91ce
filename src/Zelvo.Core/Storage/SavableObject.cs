namespace Zelvo.Core.Storage;

/// <summary>A record that lives under one fixed key of the encrypted store and saves, resets and loads itself.</summary>
public abstract class SavableObject<T> where T : SavableObject<T>, new()
{
    public static bool hasChnaged => SavableFlags.Get(typeof(T));

    public abstract string SerializableName { get; }

    public virtual void Save()
    {
        EncryptedSave.SetObject(SerializableName, this);
        SavableFlags.Set(typeof(T), true);
    }

    public virtual void ResetData()
    {
        EncryptedSave.DeleteKey(SerializableName);
        SavableFlags.Set(typeof(T), true);
    }

    public virtual T LoadOrCreateObject() => EncryptedSave.getObject<T>(SerializableName) ?? new T();

    /// <summary>Writes the store to disk when a record of this type was saved or reset since the last write.</summary>
    public static void SaveAll()
    {
        if (hasChnaged)
            EncryptedSave.Save();
        SavableFlags.Set(typeof(T), false);
    }
}
