System.Console.WriteLine("Reachout");
