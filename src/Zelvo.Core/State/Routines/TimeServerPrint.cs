using System.Globalization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Core.State.Routines;

/// <summary>Shows the estimated server time on its label, every frame.</summary>
public sealed class TimeServerPrint : Component
{
    public Label? label;

    protected override void Awake() => label = Get<Label>();

    protected override void Update()
    {
        if (label != null)
            label.Text = ServerTimeHelper.ServerTime.ToString(CultureInfo.CurrentCulture);
    }
}
