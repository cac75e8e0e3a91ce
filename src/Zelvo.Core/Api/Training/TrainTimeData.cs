using Newtonsoft.Json;
using Zelvo.Core.State;

namespace Zelvo.Core.Api.Training;

/// <summary>The club's remaining training time: from staff and buildings, bought, and in total (server units).</summary>
public class TrainTimeData
{
    public int remainStaffBuildingTrainTime;
    public int remainBoughtTrainTime;
    public int remainTotalTrainTime;
}

/// <summary>
/// A reply part whose "trainTimeData" key goes straight into the game state: the record there is filled in place, so
/// every screen holding it sees the new values; without one a new record is stored.
/// </summary>
public abstract class WritesTrainTime
{
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Reuse)]
    public TrainTimeData? trainTimeData
    {
        get => InstanceManager.Instance?.trainTimeData;
        set
        {
            var state = InstanceManager.Instance;
            // A null in a reply leaves the club's record alone.
            if (state != null && value != null && !ReferenceEquals(state.trainTimeData, value))
                state.trainTimeData = value;
        }
    }
}
