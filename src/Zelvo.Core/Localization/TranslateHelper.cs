/*
 * Each property passes one fixed key to Text, which asks Texts.Get and through it
 * LocalizationTable.Lookup for the row's cell in the column of Texts.Language. Nothing is stored
 * here, so code that kept a string must read the property again after Texts.LanguageChanged.
 * Texts.Table has to be set first; until then every property gives an empty string and each read
 * logs an error. Keys are compared ordinally, so the string passed to Text, not the property name,
 * must equal the table's key in spelling and case.
 */
namespace Zelvo.Core.Localization;

/// <summary>
/// The texts that code puts into dialogs, rows and labels, each read from the table in the current language
/// at every read, so it always follows a language change.
/// </summary>
public static class TranslateHelper
{
    // Weekdays, time units, dialog words, resources and prices
    public static string Sunday => Text("Sunday");

    /// <summary>
    /// Without a row for this key the text is Monday in every language, as Lookup answers a missing
    /// key with the key.
    /// </summary>
    public static string Monday => Text("Monday");

    public static string Tuesday => Text("Tuesday");

    public static string Wednesday => Text("Wednesday");

    public static string Thursday => Text("Thursday");

    public static string Friday => Text("Friday");

    public static string Saturday => Text("Saturday");

    public static string Seconds => Text("Seconds");

    /// <summary>A moment within the last minute.</summary>
    public static string JustNow => Text("JustNow");

    /// <summary>"{0} ago", the duration in its place.</summary>
    public static string TimeAgo => Text("TimeAgo");

    /// <summary>
    /// Gives only the unit's word; a number has to be joined to it by the caller.
    /// </summary>
    public static string Minutes => Text("Minutes");

    public static string Hour => Text("Hour");

    public static string Day => Text("Day");

    /// <summary>The unit after a single day ("1 day").</summary>
    public static string OneDay => Text("OneDay");

    public static string OK => Text("OK");

    public static string Cancel => Text("Cancel");

    public static string Error => Text("Error");

    public static string Attention => Text("Attention");

    public static string TryAgain => Text("TryAgain");

    /// <summary>
    /// Read from the table already in memory, so it needs no connection to be shown.
    /// </summary>
    public static string NoInternetConnection => Text("NoInternetConnection");

    public static string Buy => Text("Buy");

    public static string Nothing => Text("Nothing");

    /// <summary>
    /// Cells come back as written: a placeholder such as {0} would still be in the text, for the
    /// caller to fill.
    /// </summary>
    public static string UpgradePrompt => Text("UpgradePrompt");

    public static string NotEnoughCoinForBuy => Text("NotEnoughCoinForBuy");

    public static string NotEnoughDiamondForBuy => Text("NotEnoughDiamondForBuy");

    public static string NotEnoughRDForBuy => Text("NotEnoughRDForBuy");

    /// <summary>
    /// The key is in capitals: a row named Coin would not match, and without a COIN row the text
    /// would be the key itself.
    /// </summary>
    public static string COIN => Text("COIN");

    public static string DIAMOND => Text("DIAMOND");

    public static string Free => Text("Free");

    public static string playerPriceCoin => Text("playerPriceCoin");

    public static string playerPriceDiamond => Text("playerPriceDiamond");

    public static string convert_diamond => Text("convert_diamond");

    /// <summary>
    /// The key must match the table letter for letter, so a changed spelling here needs the same
    /// change in the table's row, or the key itself is returned.
    /// </summary>
    public static string DimaonConvetPromp => Text("DimaonConvetPromp");

    public static string Cancelled => Text("Cancelled");

    // Sign-in and account
    public static string AcceptRulesError => Text("AcceptRulesError");

    public static string AccountNotRegister => Text("AccountNotRegister");

    public static string EmptyFields => Text("EmptyFields");

    public static string EmailNotCorrect => Text("EmailNotCorrect");

    public static string EmailIsNotAviable => Text("EmailIsNotAviable");

    public static string PassMinLength => Text("PassMinLength");

    public static string PasswordNotMatch => Text("PasswordNotMatch");

    public static string TeamNameLength => Text("TeamNameLength");

    public static string TeamNameRequired => Text("TeamNameRequired");

    public static string TeamNameAllowedCharacters => Text("TeamNameAllowedCharacters");

    public static string InformationRecording => Text("InformationRecording");

    public static string SendInformationSuccessful => Text("SendInformationSuccessful");

    public static string LoginGoogle => Text("LoginGoogle");

    public static string DisconnectGoogle => Text("DisconnectGoogle");

    // Buildings, stadium, staff and sponsors
    public static string Capacity => Text("Capacity");

    public static string SeatingCapacity => Text("SeatingCapacity");

    /// <summary>
    /// The key is income with a small i, unlike the property name. Asking for Income would miss
    /// this row and, without a row of that name, return the word Income in every language.
    /// </summary>
    public static string Income => Text("income");

    /// <summary>
    /// The key is fame in small letters; renaming the property does not touch the lookup, but
    /// changing the string does.
    /// </summary>
    public static string Fame => Text("fame");

    public static string Tax => Text("Tax");

    public static string TicketPrice => Text("TicketPrice");

    public static string Satisfaction => Text("Satisfaction");

    public static string Production => Text("Production");

    public static string Preparation => Text("Preparation");

    public static string Cure => Text("Cure");

    public static string TrainingTime => Text("TrainingTime");

    public static string AbilityToExercise => Text("AbilityToExercise");

    public static string AbilityToTransfer => Text("AbilityToTransfer");

    public static string HarmReduction => Text("HarmReduction");

    public static string RecoverEnergy => Text("RecoverEnergy");

    public static string ViewingDistance => Text("ViewingDistance");

    public static string EachPlayer => Text("EachPlayer");

    public static string IncreaseEnergy => Text("IncreaseEnergy");

    public static string TrainTime => Text("TrainTime");

    public static string Player => Text("Player");

    public static string In => Text("In");

    /// <summary>
    /// Separate from Day and OneDay: each has its own key, so rewording one leaves the others as
    /// they were.
    /// </summary>
    public static string unitInDay => Text("unitInDay");

    public static string Season => Text("Season");

    public static string person => Text("person");

    public static string Stadium => Text("Stadium");

    public static string BuyCoach => Text("BuyCoach");

    public static string Fire => Text("Fire");

    public static string FireCoach => Text("FireCoach");

    public static string Sponsors => Text("Sponsors");

    public static string SponsorContractFinish => Text("SponsorContractFinish");

    public static string SignContract => Text("SignContract");

    public static string wantoSignContract => Text("wantoSignContract");

    public static string SignContractSuccessfull => Text("SignContractSuccessfull");

    public static string EndOfContract => Text("EndOfContract");

    public static string ContractEnded => Text("ContractEnded");

    public static string ContractDays => Text("ContractDays");

    public static string MinimumScore => Text("MinimumScore");

    // Players, transfers, skills, tactics and training
    public static string SellPlayer => Text("SellPlayer");

    /// <summary>
    /// The key differs from SellPlayer by one word; a mix-up still compiles and shows the other
    /// row's text.
    /// </summary>
    public static string SellYourPlayer => Text("SellYourPlayer");

    public static string CancelSell => Text("CancelSell");

    public static string FirePlayer => Text("FirePlayer");

    public static string FireYourPlayer => Text("FireYourPlayer");

    public static string BuyPlayer => Text("BuyPlayer");

    public static string TransformSuccessfull => Text("TransformSuccessfull");

    public static string Jump => Text("Jump");

    public static string Reaction => Text("Reaction");

    public static string ThrowingPower => Text("ThrowingPower");

    public static string BallMaking => Text("BallMaking");

    public static string FreeKicking => Text("FreeKicking");

    public static string Goaling => Text("Goaling");

    /// <summary>
    /// The key is speed in small letters, while neighbours such as Jump and Reaction use their
    /// property names.
    /// </summary>
    public static string Speed => Text("speed");

    public static string Playing => Text("Playing");

    public static string Pressing => Text("Pressing");

    /// <summary>
    /// The key is control, not the property name, so look for that word in the table when this text
    /// must change.
    /// </summary>
    public static string BallControliling => Text("control");

    public static string Drribling => Text("Drribling");

    public static string tackling => Text("tackling");

    public static string Strength => Text("Strength");

    public static string TacticErorr => Text("TacticErorr");

    /// <summary>
    /// The Max and Min texts, with and without InPosition, are four separate rows; nothing here
    /// chooses between them, so the caller has to.
    /// </summary>
    public static string TacticMaxNumberErorr => Text("TacticMaxNumberErorr");

    public static string TacticMinNumberErorr => Text("TacticMinNumberErorr");

    public static string TacticMaxNumberInPositionErorr => Text("TacticMaxNumberInPositionErorr");

    public static string TacticMinNumberInPositionErorr => Text("TacticMinNumberInPositionErorr");

    public static string TacticPlayerErorr => Text("TacticPlayerErorr");

    public static string custom => Text("custom");

    /// <summary>
    /// An empty cell here does not borrow from the row of custom, only from the first language
    /// column of its own row.
    /// </summary>
    public static string customized => Text("customized");

    public static string AttackOnWings => Text("AttackOnWings");

    public static string AttackMiddle => Text("AttackMiddle");

    public static string CounterAttack => Text("CounterAttack");

    public static string LongPass => Text("LongPass");

    public static string UnitOf => Text("UnitOf");

    // Friends, friendly matches and messages
    public static string FriendRequest => Text("FriendRequest");

    public static string SendFriendRequestTo => Text("SendFriendRequestTo");

    public static string SendfriendRequestSuccessful => Text("SendfriendRequestSuccessful");

    public static string FriendDelete => Text("FriendDelete");

    public static string FriendDeleteRequest => Text("FriendDeleteRequest");

    public static string selectAFriend => Text("selectAFriend");

    public static string FriendlyMatchRequest => Text("FriendlyMatchRequest");

    public static string SendFriendlyMatchRequest => Text("SendFriendlyMatchRequest");

    public static string SendFriendlyMatchRequestSuccessful => Text("SendFriendlyMatchRequestSuccessful");

    public static string RejectFriendlyMatchRequest => Text("RejectFriendlyMatchRequest");

    public static string RejectSendFriendlyMatchRequest => Text("RejectSendFriendlyMatchRequest");

    public static string FriendlyMatchApprove => Text("FriendlyMatchApprove");

    public static string Unknown => Text("Unknown");

    public static string SendNewMassage => Text("SendNewMassage");

    public static string MessageSendSuccessfull => Text("MessageSendSuccessfull");

    // Matches and competitions
    public static string LiveReport => Text("LiveReport");

    /// <summary>
    /// When Texts.Language names no column, the first column is used, and the table logs a warning
    /// only the first time it meets that language.
    /// </summary>
    public static string OnlineMatchNotif => Text("OnlineMatchNotif");

    public static string MatchNotFound => Text("MatchNotFound");

    public static string FoulEvent => Text("FoulEvent");

    public static string OwnHalf => Text("OwnHalf");

    public static string OpponentHalf => Text("OpponentHalf");

    public static string OutsideBox => Text("OutsideBox");

    public static string ItselfArea => Text("ItselfArea");

    public static string CompetitionIsOver => Text("CompetitionIsOver");

    public static string TimeUntilCompetionFinish => Text("TimeUntilCompetionFinish");

    public static string PersonReward => Text("PersonReward");

    // Tutorial and navigation
    public static string clickOnBtn => Text("clickOnBtn");

    /// <summary>
    /// The key may stand in any one of the folder's CSV files; a second definition makes loading
    /// the table throw InvalidDataException.
    /// </summary>
    public static string Menu => Text("Menu");

    public static string Tactic => Text("Tactic");

    public static string Training => Text("Training");

    public static string ManagmentOffic => Text("ManagmentOffic");

    /// <summary>
    /// Turns the null of Texts.Get into an empty string, so callers need no null check. The keys
    /// passed here are non-empty constants, so null means that Texts.Table is unset. A key without
    /// a row comes back as itself. An empty cell gives the first column's text: with the columns
    /// English and Farsi and the cells "Buy" and "", Farsi is column 1, its cell has length 0, and
    /// cells[0] gives "Buy". If the first cell is empty too, the result is empty.
    /// </summary>
    private static string Text(string key) => Texts.Get(key) ?? "";
}
