namespace Zelvo.Game.Toolkit.Widgets;

/// <summary>A centring list that opens on a chosen entry.</summary>
public interface IStartPageList
{
    int StartPage { get; set; }

    /// <summary>Centres the list on its start page again.</summary>
    void Referesh();
}
