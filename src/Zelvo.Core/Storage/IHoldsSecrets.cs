namespace Zelvo.Core.Storage;

/// <summary>A stored record that holds sign-in secrets: no text of it is ever written to the log.</summary>
public interface IHoldsSecrets;
