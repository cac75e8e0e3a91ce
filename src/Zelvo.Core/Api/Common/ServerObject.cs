namespace Zelvo.Core.Api.Common;

/// <summary>
/// Base of the records that carry a server id. The JSON key "id" always goes through the property, so a record that
/// stands for an inner record decides what an "id" does by overriding it.
/// </summary>
public class ServerObject
{
    private long m_id;

    public virtual long id
    {
        get => m_id;
        set => m_id = value;
    }
}
