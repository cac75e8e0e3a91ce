Console.WriteLine("Zelvo");
