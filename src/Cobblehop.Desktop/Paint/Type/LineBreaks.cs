/*
 * Judges one pair of neighbouring characters at a time; TextLayout asks about each pair as it
 * fills a line.
 */
using System.Text;

namespace Cobblehop.Desktop;

/// <summary>Where a line may end: after a space or hyphen, and between most Chinese and Japanese characters.</summary>
static class LineBreaks
{
    const string NeverFirst = ",.!?:;%)]}…’”、。，．！？：；％）］｝〉》」』】〕・ー～々ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    const string NeverLast = "([{‘“（［｛〈《「『【〔";

    public static bool IsSpace(Rune rune) => rune.Value is ' ' or '\u3000';

    public static bool AreAllowed(Rune before, Rune after)
    {
        // Refusals come first and outrank the permissions below: a run of spaces stays with the
        // line it ends, and "あ。" holds together although あ alone would allow a break.
        if (IsSpace(after) || IsIn(NeverFirst, after) || IsIn(NeverLast, before)) return false;
        // "well-known" may break before the k, but "-5" stays whole because 5 is no letter.
        if (IsSpace(before) || before.Value == '-' && Rune.IsLetter(after)) return true;
        return IsWrittenWithoutSpaces(before) || IsWrittenWithoutSpaces(after);
    }

    /// <summary>
    /// The cast to char would cut off higher code points, so those are ruled out first.
    /// </summary>
    static bool IsIn(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);

    static bool IsWrittenWithoutSpaces(Rune rune) => rune.Value
        is >= 0x2E80 and <= 0x30FF
        or >= 0x3190 and <= 0x9FFF
        or >= 0xF900 and <= 0xFAFF
        or >= 0xFF00 and <= 0xFFEF
        or >= 0x20000 and <= 0x3FFFF;
}
