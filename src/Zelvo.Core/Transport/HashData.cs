namespace Zelvo.Core.Transport;

/// <summary>The request-signing key the server gives; nothing sets it yet.</summary>
public class HashData
{
    private static HashData? m_Instance;

    public string Key = "";

    public static HashData? Instance
    {
        get => m_Instance;
        set => m_Instance = value;
    }

    public int GetCounter() => throw new NotImplementedException();

    public void MessageRecived()
    {
    }

    public void SaveData()
    {
    }

    public void removeKey() => Key = "";
}
