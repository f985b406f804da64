using System.Globalization;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// An arithmetic gate's operation as a layout writes it: a sign and a whole number, "+5", "-3", "X2" or "÷2" ("x" and
/// "/" are taken for "X" and "÷", as a keyboard writes them).
/// </summary>
public static class RaceOperation
{
    /// <summary>The largest operand a layout may write: more would swamp the track with swimmers.</summary>
    public const int MostOperand = 50;

    /// <summary>The operation written as <paramref name="text"/>, or why it is not one.</summary>
    public static bool TryRead(string? text, out ArithmaticGateHandler.MiniGateData operation, out string? problem)
    {
        operation = default;
        problem = null;
        if (string.IsNullOrWhiteSpace(text) || text.Length < 2)
        {
            problem = "an operation is a sign and a number, like +5, -3, X2 or ÷2";
            return false;
        }
        ArithmaticType? type = text[0] switch
        {
            '+' => ArithmaticType.Addition,
            '-' => ArithmaticType.Subtraction,
            'X' or 'x' => ArithmaticType.Multiplication,
            '÷' or '/' => ArithmaticType.Division,
            _ => null,
        };
        if (type is null)
        {
            problem = $"\"{text}\" starts with none of + - X ÷";
            return false;
        }
        if (!int.TryParse(text.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < 1 || value > MostOperand)
        {
            problem = $"\"{text}\" needs a whole number from 1 to {MostOperand} after its sign";
            return false;
        }
        operation = new ArithmaticGateHandler.MiniGateData(type.Value, value, RaceTemplates.PanelTint(type.Value));
        return true;
    }

    /// <summary>What the count becomes when <paramref name="operation"/> acts on <paramref name="count"/> (0 or less fails).</summary>
    public static int Apply(ArithmaticType type, int value, int count) => type switch
    {
        ArithmaticType.Addition => count + value,
        ArithmaticType.Subtraction => count - value,
        ArithmaticType.Multiplication => count * value,
        ArithmaticType.Division => value == 0 ? 0 : count / value,
        _ => count,
    };
}
