namespace Zelvo.Core.Api.Common;

/// <summary>A reply that carries one payload under "data" after the envelope.</summary>
public class DataResponse<T> : ServerResponse
{
    public T? data;
}
