namespace Zelvo;

/// <summary>Sends a document to the cloud under a key.</summary>
internal interface ICloud
{
    void Push(string key, string json);
}
