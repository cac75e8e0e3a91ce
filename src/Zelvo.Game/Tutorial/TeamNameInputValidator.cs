/*
 * Installs a character filter on a text input in Awake and removes it on destruction. A refused
 * character also raises InvalidCharacterEntered, which the tutorial dialog answers with an error
 * message.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Tutorial;

/// <summary>Keeps a club name to letters, digits and spaces: any other character, typed or pasted, is dropped.</summary>
public sealed class TeamNameInputValidator : Component
{
    public TextInput? inputField;

    public event Action? InvalidCharacterEntered;

    protected override void Awake()
    {
        inputField ??= Node.Get<TextInput>() ?? throw new InvalidOperationException("No text input on " + Node.Path + ".");
        inputField.CharFilter = ValidateCharacter;
    }

    protected override void OnDestroyed()
    {
        // Delegates compare by target and method, so a filter set by other code stays.
        if (inputField != null && inputField.CharFilter == ValidateCharacter)
            inputField.CharFilter = null;
    }

    public char ValidateCharacter(string currentText, int characterIndex, char newCharacter)
    {
        if (IsAllowedCharacter(newCharacter))
            return newCharacter;
        InvalidCharacterEntered?.Invoke();
        return '\0';
    }

    /// <summary>
    /// Letters and digits are Unicode-wide: 'é' passes, '-' and tab do not.
    /// </summary>
    public static bool IsAllowedCharacter(char character) => character == ' ' || char.IsLetterOrDigit(character);
}
