using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Start;

/// <summary>Help topics per language.</summary>
public static class Help
{
    private static readonly (string Key, string[] Title, string[] Line)[] Topics =
    [
        ("tactics", ["Tactics", "تاکتیک", "التكتيك"], ["Drag players on the board to set your line-up.", "بازیکنان را روی زمین بکشید تا ترکیب را بچینید.", "اسحب اللاعبين على اللوحة لتحديد التشكيلة."]),
        ("training", ["Training", "تمرین", "التدريب"], ["Each player can train once a day.", "هر بازیکن روزی یک بار تمرین می‌کند.", "يمكن لكل لاعب أن يتدرب مرة يومياً."]),
        ("league", ["League", "لیگ", "الدوري"], ["Fourteen clubs play two rounds a day.", "چهارده باشگاه روزی دو دور بازی می‌کنند.", "أربعة عشر نادياً يلعبون جولتين يومياً."]),
    ];

    public static JObject Content(string language)
    {
        var index = language switch { "fa" => 1, "ar" => 2, _ => 0 };
        var data = new JObject();
        foreach (var (key, title, line) in Topics)
        {
            data[key] = new JObject
            {
                ["logo"] = key,
                ["title"] = title[index],
                ["desc"] = line[index],
                ["content"] = new JObject { [title[index]] = new JArray(line[index]) },
            };
        }

        return new JObject
        {
            ["data"] = data,
            ["searchList"] = new JArray(Topics.Select((t, i) => new JObject { ["id"] = i + 1, ["key"] = t.Key, ["value"] = t.Title[index] })),
        };
    }
}
