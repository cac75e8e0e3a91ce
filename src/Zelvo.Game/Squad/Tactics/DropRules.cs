/*
 * Turns a pair of slots into calls on the plan. ReplacePlayersIfNeeded looks up both players,
 * Apply chooses the case by destination and source, and the plan is saved unless Apply returns
 * false. checkConstraints tries a move on copies of typeLimit, so those counts must match the
 * board: each drawing has to call ResetCounts first and then Count for each pitch player, or
 * players are counted twice.
 */
using System.Globalization;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Localization;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>
/// What a badge dropped on a slot means: a move, a swap, a substitution, a set-piece assignment or a refusal with a
/// message. Line limits are checked against the counts of the last drawing.
/// </summary>
public sealed class DropRules(TacticPlan plan)
{
    public List<KeyValuePair<string, TypeLimitObj>> typeLimit = TypeLimitObj.Fresh();

    /// <summary>A refusal: title, text, and whether the dialog also offers Cancel.</summary>
    public Action<string, string, bool>? Message;

    /// <summary>A substitution between the pitch and the bench was made.</summary>
    public Action? Substituted;

    public void ResetCounts() => typeLimit = TypeLimitObj.Fresh();

    /// <summary>Counts a drawn "in" player by his column.</summary>
    public void Count(int column)
    {
        if (SlotInfo.LineOf(column) is { } line)
            Limit(line).num++;
        Limit("total").num++;
    }

    public void ReplacePlayersIfNeeded(SlotInfo source, SlotInfo dest)
    {
        var p = plan.GetPlayerById(source.playerId);
        var q = plan.GetPlayerById(dest.playerId);
        // An empty source has nothing to move; an empty destination, q null, is a case of its own
        // in Apply.
        if (p == null)
            return;
        if (!Apply(source, dest, p, q, out var substitution))
            return;
        plan.SaveData();
        if (substitution)
            Substituted?.Invoke();
    }

    /// <summary>False for the rows that stop without saving.</summary>
    private bool Apply(SlotInfo source, SlotInfo dest, UserPlayer p, UserPlayer? q, out bool substitution)
    {
        substitution = false;
        // Reads destination first, then source. The first match wins, so the guarded cases must
        // stand before the plain one for the same pair, and q! relies on the null case above it.
        switch (dest.Location, source.Location)
        {
            case ("in", "in") when q == null:
                // A refused move has already sent its message and still returns true.
                if (checkConstraints(source, dest))
                    plan.SendPlayerToCol(p, dest.FieldPostion!.Value, true);
                return true;
            case ("in", "in"):
                // Two pitch players change places, so the line counts stay the same and need no
                // check.
                plan.SendPlayerToCol(p, dest.FieldPostion!.Value, false);
                plan.SendPlayerToCol(q!, source.FieldPostion!.Value, true);
                return true;
            case ("in", _) when !p.CanPlay:
                CantPlay(p);
                return false;
            case ("in", _) when q == null:
                if (checkConstraints(source, dest))
                    plan.SendPlayerToCol(p, dest.FieldPostion!.Value, true);
                return true;
            case ("in", "bench"):
                // One comes on for one going off, so the counts hold without a check.
                TacticPlan.SwitchCapitan(p, q!);
                plan.SendPlayerToBench(q!, source.FieldPostion!.Value, false);
                plan.SendPlayerToCol(p, dest.FieldPostion!.Value, true);
                substitution = true;
                return true;
            case ("in", _):
                TacticPlan.SwitchCapitan(p, q!);
                plan.SendPlayerToOut(q!.id, false);
                plan.SendPlayerToCol(p, dest.FieldPostion!.Value, true);
                return true;
            case ("bench", "in") when q == null:
                // Would leave the pitch one short, so it is refused; this is the one message here
                // that also offers Cancel.
                Message?.Invoke(TranslateHelper.TacticErorr, TranslateHelper.TacticMinNumberErorr, true);
                return true;
            case ("bench", "in") when !q!.CanPlay:
                // The bench player would walk onto the pitch: the same refusal as the reverse drag.
                CantPlay(q);
                return false;
            case ("bench", "in"):
                TacticPlan.SwitchCapitan(p, q);
                plan.SendPlayerToBench(p, dest.FieldPostion!.Value, false);
                plan.SendPlayerToCol(q, source.FieldPostion!.Value, true);
                substitution = true;
                return true;
            case ("bench", "bench"):
                return false;
            case ("bench", _) when !p.CanPlay:
                CantPlay(p);
                return false;
            case ("bench", _) when q == null:
                plan.SendPlayerToBench(p, dest.FieldPostion!.Value, true);
                return true;
            case ("bench", _):
                plan.SendPlayerToBench(p, dest.FieldPostion!.Value, false);
                plan.SendPlayerToOut(q!.id, true);
                return true;
            case ("out", "bench") when p.injury > 0:
                Message?.Invoke(TranslateHelper.TacticErorr, Texts.Get("PlayerInjured") ?? "", false);
                return true;
            case ("out", "bench") when p.suspended:
                Message?.Invoke(TranslateHelper.TacticErorr, Texts.Get("PlayerSuspend") ?? "", false);
                return true;
            case ("out", "bench"):
                // p leaves first, then q, if there is one, gets the bench position p had: from
                // bench 3, q goes to 3.
                plan.SendPlayerToOut(p.id, true);
                if (q != null)
                    plan.SendPlayerToBench(q, source.FieldPostion!.Value, true);
                return true;
            case ("out", _):
                // A pitch player dropped on the out list stays where he is; nothing is changed
                // here.
                return true;
            case ("kicker", _):
                // Any source will do: p is given the kick, and no call here moves him.
                plan.SetKicker(p, dest.FieldKickType);
                return true;
            default:
                return true;
        }
    }

    /// <summary>The what-if line check of moving a player from the source slot to the destination slot.</summary>
    public bool checkConstraints(SlotInfo source, SlotInfo dest)
    {
        // Clone is needed because the trial changes num; shared objects would carry a refused move
        // into the real counts.
        var counts = typeLimit.Select(l => new KeyValuePair<string, TypeLimitObj>(l.Key, l.Value.Clone())).ToList();
        TypeLimitObj Of(string key) => counts.First(c => c.Key == key).Value;
        // A move inside the pitch takes one off and adds one: from a line of 4 to a line of 3,
        // with 11 in all, gives 3, 4 and still 11.
        if (source.ColType is { } from)
        {
            Of(from).num--;
            Of("total").num--;
        }

        if (dest.ColType is { } to)
        {
            Of(to).num++;
            Of("total").num++;
        }

        // 11 on the pitch plus one from the bench makes 12, which is refused.
        if (Of("total").num >= 12)
        {
            Message?.Invoke(TranslateHelper.TacticErorr, TranslateHelper.TacticMaxNumberErorr, false);
            return false;
        }

        // While the line-up is still filling, the line limits wait: 9 plus one from outside gives
        // 10 and passes, while the eleventh goes on to the limits below.
        if (Of("total").num <= 10 && source.ColType == null)
            return true;
        // The total is among the entries too. The first broken limit in list order gives the
        // message.
        foreach (var (key, limit) in counts)
        {
            if (limit.num < limit.min)
            {
                Message?.Invoke(TranslateHelper.TacticErorr, Format(TranslateHelper.TacticMinNumberInPositionErorr, key, limit.min), false);
                return false;
            }

            if (limit.num > limit.max)
            {
                Message?.Invoke(TranslateHelper.TacticErorr, Format(TranslateHelper.TacticMaxNumberInPositionErorr, key, limit.max), false);
                return false;
            }
        }

        return true;
    }

    private void CantPlay(UserPlayer player)
    {
        var text = player.injury > 0 ? Texts.Get("PlayerInjured") : player.suspended ? Texts.Get("PlayerSuspend") : TranslateHelper.TacticPlayerErorr;
        Message?.Invoke(TranslateHelper.TacticErorr, text ?? "", false);
    }

    /// <summary>
    /// First throws when the key is missing, so SlotInfo.LineOf must return keys of this list.
    /// </summary>
    private TypeLimitObj Limit(string key) => typeLimit.First(l => l.Key == key).Value;

    private static string Format(string text, string key, int limit) => string.Format(CultureInfo.InvariantCulture, text, key, limit);
}
