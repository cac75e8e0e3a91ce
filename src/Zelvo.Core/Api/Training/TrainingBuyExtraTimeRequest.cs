using Newtonsoft.Json;
using Zelvo.Core.Api.Common;
using Zelvo.Core.State;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Training;

/// <summary>Buys extra training time; the amount the reply grants is added to the club's remaining time.</summary>
public class TrainingBuyExtraTimeRequest(int extraTime) : ApiRequest<TrainingBuyExtraTimeRequest.TrainingBuyExtraTimeResponse>
{
    public const string URL = "users/buyExtraTrainingTime";

    public int extraTime = extraTime;

    public override ResponsePromise SendRequest() => Post(URL, "extraTime=" + FormBody.Number(extraTime));

    /// <summary>
    /// Its "data" is no field: reading it gives the club's total; the reader's write adds the granted amount to the
    /// total and to the bought time, creating the record when the game state has none yet.
    /// </summary>
    public class TrainingBuyExtraTimeResponse : ServerResponse
    {
        [JsonProperty("data")]
        public int? data
        {
            get => InstanceManager.Instance?.trainTimeData?.remainTotalTrainTime;
            set
            {
                var state = InstanceManager.Instance;
                if (value is not { } amount || state == null)
                    return;
                var time = state.trainTimeData ??= new TrainTimeData();
                time.remainTotalTrainTime += amount;
                time.remainBoughtTrainTime += amount;
            }
        }
    }

    /// <summary>The data-type key under which the training screen tells remaining-time views to repaint.</summary>
    public class RemainigTrainingTime
    {
    }
}
