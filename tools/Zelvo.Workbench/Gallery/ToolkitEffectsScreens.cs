/*
 * Builds one gallery screen and stops it at a chosen moment, so that several timed effects are
 * seen partly done in one picture. Build makes the page and attaches the components held in Parts,
 * an object it shares with the screen's callback. The callback lets two frames pass, starts the
 * effects with Play, waits, sets off the remaining fireworks with Burst and waits again before it
 * returns the driver. Build has to run before Play or Burst, because it fills Parts.Bursts and
 * gives the typing animation its label and text. Art draws the button's shape, and Texts supplies
 * the captions.
 */
using System.Numerics;
using SkiaSharp;
using Zelvo.Engine;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Effects;
using Zelvo.Game.Toolkit.Tweens;
using Zelvo.Game.Toolkit.Tweens.AnimationOrTween;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Workbench.Gallery;

/// <summary>The toolkit's effects caught mid-flight: a card fading in, a badge bouncing, a glowing button, fireworks, a flash.</summary>
public sealed class ToolkitEffectsScreens : IGallerySet
{
    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("toolkit-effects", language =>
        {
            Languages.Apply(language);
            var words = Texts.For(language);
            // Each run of the callback makes its own Parts, so no tween or particle state passes
            // from one shot to the next.
            var parts = new Parts();
            var driver = new EngineDriver(e => Build(e, words, parts));
            driver.Frames(2);
            parts.Play();
            // Together with the 0.5 seconds below, the effects started by Play run for 0.95
            // seconds. The fade lasts 2 seconds and the scaling 2.2, so both are stopped a little
            // under halfway; changing a wait or a duration moves that point.
            driver.Seconds(0.45);
            parts.Burst();
            driver.Seconds(0.5);
            return driver;
        });
    }

    /// <summary>The pieces that the shot sets going.</summary>
    private sealed class Parts
    {
        /// <summary>
        /// The two tweens start disabled so that they hold still through the first frames and move
        /// only once Play calls PlayForward.
        /// </summary>
        public UITweenAlphaCanvas Fade = new() { From = 0, To = 1, duration = 2f, Enabled = false };
        public UITweenScale Grow = new() { From = new Vector3(0.3f), To = Vector3.One, duration = 2.2f, method = Method.EaseInOut, Enabled = false };
        public FlashingWidget Flash = new() { FadeSpeed = 0.55f, HideAlpha = 0.15f };
        public StringAnimation Typing = new() { Delay = 0, IntervalTime = 0.04f };
        public BulletManager Launcher = new() { Frame = 0.45f, minSpeed = 2.6f, maxSpeed = 3.2f };
        /// <summary>
        /// Filled by Build in the order of its tints. The order matters: the rockets take the
        /// entries at 0 and 1, and Burst fires those from index 2 on.
        /// </summary>
        public List<FireManager> Bursts = [];

        public void Play()
        {
            Fade.PlayForward();
            Grow.PlayForward();
            Flash.StartFlashing();
            Typing.StartAnimate();
            Launcher.Fire();
        }

        /// <summary>The bursts that no rocket carries go off by themselves.</summary>
        public void Burst()
        {
            // Build makes four bursts and hands the first two to the rockets' Bullet components,
            // so skipping two leaves exactly those at indexes 2 and 3. The 2 must stay equal to
            // the number of rockets made in Build.
            foreach (var burst in Bursts.Skip(2))
                burst.Fire();
        }
    }

    private static Node Build(EngineContext engine, Texts words, Parts parts)
    {
        var spark = engine.Assets.Picture("art/effects/spark");
        var rocket = engine.Assets.Picture("art/effects/rocket");
        // The fireworks all live under this node, whose Clip has the card's corner radius, so
        // sparks do not spill over the card's rounded edge.
        var sky = Node("Sky", new Clip { CornerRadius = Theme.Corner.Card }).Free().Fill();
        var tints = new[] { Theme.Colors.Coin, Theme.Colors.Diamond, Theme.Colors.Action, Theme.Colors.Research };
        for (var i = 0; i < tints.Length; i++)
        {
            var burst = new FireManager { Frame = 1.6f, FireCount = 40, minSpeed = 1.4f, maxSpeed = 3f, sprite = spark, Tint = tints[i] };
            parts.Bursts.Add(burst);
            // Bursts are spread from left to right and alternate between two heights: i = 0 is
            // pinned at (0.2, 0.6), i = 1 at (0.4, 0.72), i = 2 at (0.6, 0.6) and i = 3 at (0.8,
            // 0.72). A fifth tint would land at 1.0, on the edge of the sky.
            sky.Add(Node("Sparks", burst).Size(1, 1).Pin(0.2f + 0.2f * i, 0.6f + 0.12f * (i % 2)));
        }

        // This must follow the loop above, since each Bullet takes its FireManager from
        // parts.Bursts by index. ToArray runs the lazy query once, so the launcher receives one
        // fixed set of rocket nodes.
        var rockets = Enumerable.Range(0, 2).Select(i => Node("Rocket",
            new Image { Color = Theme.Colors.Coin, HitTarget = false }, new Bullet { FireManager = parts.Bursts[i] })).ToArray();
        sky.Add(Node("Launcher", parts.Launcher, rockets).Size(1, 1).Pin(0.5f, 0, 0, 12));
        parts.Launcher.sprite = rocket;

        var button = Node("Claim", new Image { Picture = Art.RoundedBox(), Color = Theme.Colors.Action },
            Words(words.Claim, Theme.Type.Heading, FontWeight.Bold, Theme.Colors.OnAction).Setup<Label>(l => l.Align = TextAlign.Center).Fill()).Fill();
        // The glow sits on ButtonHolder, next to the button and not on it, so it has to be told
        // which Image to follow. Require reads that Image from the button node, which therefore
        // has to exist first.
        var glow = new OuterGlowHighlighter { Target = button.Require<Image>(), GlowColor = Theme.Colors.Coin, useParticles = true };

        var stars = new ArraySpriteProgress();
        // Each star is a filled-mode image inside a 26 by 26 holder: the row lays out the holders,
        // and the star fills its own. The step near the end that collects the images relies on
        // this nesting.
        var starRow = Row(Enumerable.Range(0, 5).Select(_ => Node("Holder",
            Node("Star", new Image { Picture = engine.Assets.Picture("art/currency/coin"), Mode = ImageMode.Filled }).Fill()).Size(26, 26)).ToArray())
            .Named("Stars").Spacing(4).Height(26).Add(stars);

        var flashing = Words(words.Live, Theme.Type.Title, FontWeight.Bold, Theme.Colors.Danger).Add(parts.Flash);
        // The label starts empty because its text comes from the animation, which gets the label
        // to write to and the full sentence in the next two lines. Both have to be set before Play
        // calls StartAnimate.
        var typed = Words("", Theme.Type.Body, FontWeight.Regular, Theme.Colors.Text).Add(parts.Typing);
        parts.Typing.label = typed.Require<Label>();
        parts.Typing.text = words.Typed;

        var page = Node("Effects", PageBackground(),
            Column(
                Title(words.Title),
                Row(
                    Card(Muted(words.FadeCaption), Heading(words.Reward), Body(words.RewardBody), starRow)
                        .Add(new Group(), parts.Fade).Width(380),
                    Card(Muted(words.ScaleCaption),
                        Node("BadgeHolder", Node("Badge", new Box { Color = Theme.Colors.Coin, CornerRadius = 40 },
                            Words(words.New, Theme.Type.Title, FontWeight.Bold, Theme.Colors.OnAction).Setup<Label>(l => l.Align = TextAlign.Center).Fill())
                            .Size(80, 80).Pin(0.5f, 0.5f).Add(parts.Grow)).Height(120)).Width(380),
                    Card(Muted(words.GlowCaption), Node("ButtonHolder", button, glow).Height(56), Body(words.GlowBody)).Grow())
                    .Spacing(Theme.Space.BetweenCards).Grow(),
                Row(
                    Card(Muted(words.FireworksCaption), Title(words.Won), sky).Grow(),
                    Card(Muted(words.FlashCaption), flashing, Divider(), typed).Width(400))
                    .Spacing(Theme.Space.BetweenCards).Height(330))
                .Padding(Theme.Space.Page).Spacing(Theme.Space.BetweenCards).Fill());
        // Takes the first child of each holder, so anything placed before the star in a holder
        // would make Require look at the wrong node. The images are handed over before Value is
        // set, so the progress already has its five sprites when 0.7 arrives.
        stars.sprites = starRow.Children.Select(h => h.GetChild(0).Require<Image>()).ToArray();
        stars.Value = 0.7f;
        return page;
    }

    /// <summary>A white button shape recorded once, for the glow to outline.</summary>
    private static class Art
    {
        /// <summary>
        /// Drawn in plain white because the colour is given separately, by the Image that shows the
        /// picture. The 240 by 56 size has the same height as the button's holder.
        /// </summary>
        public static Picture RoundedBox() => Record("button", 240, 56, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            c.DrawRoundRect(new SKRect(0, 0, 240, 56), Theme.Corner.Button, Theme.Corner.Button, paint);
        });

        private static Picture Record(string name, float width, float height, Action<SKCanvas> draw)
        {
            // Only the recorder is disposed here. The recorded picture is passed on to the
            // returned Picture, so it must outlive this method. Drawing has to finish before
            // EndRecording, which closes the canvas.
            using var recorder = new SKPictureRecorder();
            draw(recorder.BeginRecording(new SKRect(0, 0, width, height)));
            return new Picture(recorder.EndRecording(), new SKSize(width, height), name);
        }
    }

    private sealed record Texts(
        string Title, string FadeCaption, string Reward, string RewardBody, string ScaleCaption, string New, string GlowCaption,
        string Claim, string GlowBody, string FireworksCaption, string Won, string FlashCaption, string Live, string Typed)
    {
        /// <summary>
        /// The strings are matched to the record by position and all have the same type, so two
        /// swapped captions would still compile. A language without an arm of its own gets the
        /// English texts.
        /// </summary>
        public static Texts For(GalleryLanguage language) => language switch
        {
            GalleryLanguage.Farsi => new("جلوه‌ها", "محو شدن", "جایزه روزانه", "فردا برای سکه‌های بیشتر برگرد", "بزرگ شدن", "جدید",
                "درخشش", "دریافت", "جایزه‌ات آماده است", "آتش‌بازی", "بردی!", "چشمک", "زنده", "گل! دقیقه ۷۸، ضربه سر از نزدیک"),
            GalleryLanguage.Arabic => new("المؤثرات", "ظهور تدريجي", "المكافأة اليومية", "عد غداً لمزيد من العملات", "تكبير", "جديد",
                "توهج", "استلم", "مكافأتك جاهزة", "ألعاب نارية", "فزت!", "وميض", "مباشر", "هدف! الدقيقة ٧٨، ضربة رأس قريبة"),
            _ => new("Effects", "Fade", "Daily reward", "Come back tomorrow for more coins", "Scale", "New",
                "Glow", "Claim", "Your reward is ready", "Fireworks", "You won!", "Flash", "LIVE", "Goal! 78th minute, a close-range header"),
        };
    }
}
