/*
 * Keeps a player's number, name and condition and passes a value on to its widget when the
 * property is set. A widget may be null; the value is then stored without being shown, and
 * assigning the widget later does not replay it, so wire the widgets before setting the values.
 */
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.MatchDay.Squad;

/// <summary>One player's number, name and condition bar.</summary>
public sealed class PlayerConditionRow : Component
{
    public Label? NumberLabel;
    public Label? NameLabel;
    public FillBar? ConditionProgressBar;
    private string _playerNumber = "";
    private string _playerName = "";
    private float _playerCondition;

    public string PlayerNumber
    {
        get => _playerNumber;
        set
        {
            _playerNumber = value;
            if (NumberLabel != null)
                NumberLabel.Text = value;
        }
    }

    public string PlayerName
    {
        get => _playerName;
        set
        {
            _playerName = value;
            if (NameLabel != null)
                NameLabel.Text = value;
        }
    }

    public float CurrntPlayerCondition
    {
        get => _playerCondition;
        set
        {
            _playerCondition = value;
            // A condition of 85 becomes a fill of 0.85; the value is not clamped here.
            if (ConditionProgressBar != null)
                ConditionProgressBar.FillAmount = value / 100;
        }
    }
}
