namespace Zelvo.Game.Shell.Framework;

/// <summary>
/// A component that can register with its controller on request; the page-switch overlay calls it on every active
/// component of a newly shown page.
/// </summary>
public interface IRegisterCallBack
{
    void OnRegisterCallBack();
}
