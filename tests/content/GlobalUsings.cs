global using JsonObject = System.Collections.Generic.Dictionary<string, object?>;
