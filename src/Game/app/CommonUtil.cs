using System.Text.RegularExpressions;

namespace Utility;

/// <summary>Cleans text that the player types.</summary>
public static class CommonUtil
{
    /// <summary>The text without emoji, dingbats, private-use and unassigned characters.</summary>
    public static string FilterEmoji(string content) => Regex.Replace(content, @"[\p{Cs}\p{Co}\p{Cn}\u2702-\u27B0]", "");
}
