using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Start;

/// <summary>The help document of a language: its topics in order, each with its questions and their one answer.</summary>
public static class Help
{
    public static JObject Content(string language)
    {
        var index = language switch { "fa" => 1, "ar" => 2, _ => 0 };
        var data = new JObject();
        foreach (var topic in HelpTopics.All)
        {
            var content = new JObject();
            foreach (var question in topic.Questions)
                content[question.Ask[index]] = new JArray(question.Answer[index]);
            data[topic.Key] = new JObject
            {
                ["logo"] = topic.Key,
                ["title"] = topic.Title[index],
                ["desc"] = topic.Desc[index],
                ["content"] = content,
            };
        }

        return new JObject { ["data"] = data };
    }
}
