namespace Zelvo;

/// <summary>What the cloud needs of the phone that is on screen.</summary>
internal interface ICloudPhone
{
    /// <summary>Where the player is and what they hold, as support sees it.</summary>
    (string Episode, string Node, int Chapter, int Charges) Standing { get; }

    void Toast(string text);

    /// <summary>A question that must be answered.</summary>
    void ConfirmOr(string title, string msg, string yes, string no, Action onYes, Action onNo);

    Routine Run(IEnumerable<Wait> steps);
}
