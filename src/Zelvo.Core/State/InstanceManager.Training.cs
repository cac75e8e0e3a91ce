using Zelvo.Core.Api.Training;

namespace Zelvo.Core.State;

public sealed partial class InstanceManager
{
    /// <summary>The club's remaining training time; training replies fill it in place while they are read.</summary>
    public TrainTimeData? trainTimeData;
}
