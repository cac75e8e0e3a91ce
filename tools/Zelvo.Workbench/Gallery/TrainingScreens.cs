using Zelvo.Game.Squad.Training;
using Zelvo.Testing;
using Zelvo.Testing.Squad;

namespace Zelvo.Workbench.Gallery;

/// <summary>The training screen on the local server: its three pages, the purchase of time and a played-back result.</summary>
public sealed class TrainingScreens : IGallerySet
{
    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("training-quick", language => Open(language, stage => stage.Click("ToggleTrainSelect")));
        yield return new GalleryScreen("training-personal", language => Open(language, stage => stage.Click("Tab TrainPersonal")));
        yield return new GalleryScreen("training-game", language =>
            CompetitionScreens.Open(language, Zelvo.Game.Shell.Menu.MenuEntry.Training, page => page.Get<TrainingController>()).Driver);
        yield return new GalleryScreen("training-team", language => Open(language, stage => stage.Click("Tab TrainTeam")));
        yield return new GalleryScreen("extra-time", language => Open(language, stage => stage.Click("PlusButton")));
        yield return new GalleryScreen("training-result", language => Open(language, stage =>
        {
            // The shortest duration, so the day's time covers the whole midfield.
            stage.Click(stage.Driver.FindNamed("QuickDurations").GetChild(0));
            stage.Click("ToggleTrainSelect");
            stage.Click("TrainBUtton");
            // Past the whole playback: the last row stays shown with its gain marks.
            stage.Run(8);
        }));
    }

    private static EngineDriver Open(GalleryLanguage language, Action<SquadStage> act)
    {
        Languages.Apply(language);
        var stage = new SquadStage(_ => TrainingLayout.Build(), language.ToString());
        stage.Run(1);
        stage.Until(() => stage.Uncovered, what: "the training screen under its cover");
        // The stage signs in without the start-up's data: the club's buildings come from the samples, and the
        // training ground's card is shown again to read them.
        stage.State.myBuildings = ClubSamples.Buildings().userBuilding;
        var ground = stage.Driver.FindNamed("SimpleBuilding Trainingground");
        ground.SetActive(false);
        ground.SetActive(true);
        act(stage);
        stage.Run(1.5);
        return stage.Driver;
    }
}
