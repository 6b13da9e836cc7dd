// A dragon tiger table of its own, sharing no code with the client: short rounds that start with the first connection, one
// player, and a ledger in whole paise.
// Started as `node table.cjs API_TOKEN USER_ID LOGIN_TOKEN WALLET`, it prints its port, then answers each line of its
// standard input with one line. It ends when its standard input closes.
//
//   win SPOT              the next round to close is won by that spot (0 dragon, 1 tiger, 2 tie)
//   next PATH FAULT [MS]  the next call to the path ("place_bet", "get_result") goes wrong:
//                           refuse   an HTTP 500, and the bet is not taken
//                           garble   the bet is taken, and the reply is no JSON
//                           drop     the bet is taken, and the connection is cut before any reply
//                           slow     the bet is taken, and the reply waits MS milliseconds
//   freeze                every connection of the table stays open, and nothing more goes through it, pings included
//   cut / mend            every connection is cut, and new ones are refused, until "mend"
//   state                 {"round", "open", "left", "ledger", "asked"}: "asked" lists the rounds whose result was asked
const http = require("node:http");
const readline = require("node:readline");
const { Server } = require("socket.io");

const [apiToken, userId, loginToken, opening] = process.argv.slice(2);
const Countdown = 6;
const ResultSeconds = 7.5;
const Odds = [2, 2, 12];
const Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

let ledger = Math.round(Number(opening) * 100);
let round = { id: 7001, open: true, left: Countdown, winning: "", cards: [], stakes: [] };
const past = [];
const asked = [];
const winners = [];
const faults = { place_bet: [], get_result: [] };
const sockets = new Set();
let cut = false;
let started = false;

const rupees = (paise) => (paise / 100).toFixed(2);

function gameData(of) {
  return {
    id: String(of.id),
    room_id: "1",
    winning: of.open ? "" : String(of.winning),
    status: of.open ? "0" : "1",
    time_remaining: of.open ? of.left : 0,
    main_card: "",
  };
}

function status() {
  const totals = [0, 1, 2].map((spot) =>
    round.stakes.filter((stake) => stake.spot === spot).reduce((sum, stake) => sum + stake.paise / 100, 0));
  return JSON.stringify({
    message: "Success",
    bot_user: [],
    game_data: [gameData(round)],
    game_cards: round.open ? [] : round.cards.map((card, place) => ({ id: String(place + 1), dragon_tiger_id: String(round.id), card })),
    online: "1",
    online_users: [],
    last_bet: [],
    dragon_bet: totals[0],
    tiger_bet: totals[1],
    tie_bet: totals[2],
    my_dragon_bet: String(totals[0]),
    my_tiger_bet: String(totals[1]),
    my_tie_bet: String(totals[2]),
    last_winning: past.slice(0, 10).map(gameData),
    code: 200,
  });
}

// The cards that give the winner: the dragon's rank above the tiger's, below it, or the same.
function deal(winner) {
  const low = 2 + Math.floor(Math.random() * 5);
  const high = low + 1 + Math.floor(Math.random() * 5);
  const [dragon, tiger] = winner === 0 ? [high, low] : winner === 1 ? [low, high] : [low, low];
  return [`RS${Ranks[dragon]}`, `BP${Ranks[tiger]}`];
}

function close() {
  round.open = false;
  round.winning = winners.shift() ?? Math.floor(Math.random() * 3);
  round.cards = deal(round.winning);
  for (const stake of round.stakes) {
    stake.paid = stake.spot === round.winning ? stake.paise * Odds[stake.spot] : 0;
    ledger += stake.paid;
  }
  past.unshift(round);
  table.emit("dragon_tiger_status", status());
  setTimeout(() => {
    round = { id: round.id + 1, open: true, left: Countdown, winning: "", cards: [], stakes: [] };
    tick();
  }, ResultSeconds * 1000);
}

function tick() {
  table.emit("dragon_tiger_timer", String(round.left));
  if (round.left <= 1) return close();
  table.emit("dragon_tiger_status", status());
  round.left--;
  setTimeout(tick, 1000);
}

function placeBet(fields, fault) {
  const [id, spot, amount] = ["game_id", "bet", "amount"].map((key) => Number(fields.get(key)));
  const paise = Math.round(amount * 100);
  if (!round.open || id !== round.id) return { code: 406, message: "Betting is closed for this round" };
  if (![0, 1, 2].includes(spot)) return { code: 400, message: "Invalid bet" };
  if (!(paise > 0) || paise > ledger) return { code: 400, message: "Insufficient balance" };
  if (fault !== "refuse") {
    ledger -= paise;
    round.stakes.push({ spot, paise, paid: 0 });
  }
  return { code: 200, message: "Success", bet_id: String(round.stakes.length), wallet: rupees(ledger) };
}

function getResult(fields) {
  const id = Number(fields.get("game_id"));
  asked.push(id);
  const settled = past.find((closed) => closed.id === id)?.stakes ?? [];
  const staked = settled.reduce((sum, stake) => sum + stake.paise, 0);
  const paid = settled.reduce((sum, stake) => sum + stake.paid, 0);
  const [code, message] = settled.length === 0 ? [101, "No Bet"] : paid >= staked ? [102, "You Win"] : [103, "You Lose"];
  return { win_amount: paid / 100, bet_amount: staked / 100, diff_amount: Math.abs(paid - staked) / 100, wallet: rupees(ledger), message, code };
}

const wallet = () => ({ code: 200, message: "Success", wallet: rupees(ledger), unutilized_wallet: rupees(ledger), winning_wallet: "0.00", bonus_wallet: "0.00" });

const routes = { "/api/DragonTiger/place_bet": placeBet, "/api/DragonTiger/get_result": getResult, "/api/User/wallet": wallet };

const server = http.createServer(async (request, response) => {
  const body = Buffer.concat(await request.toArray());
  const route = routes[request.url];
  if (!route || request.method !== "POST") return response.writeHead(404).end();

  const type = request.headers["content-type"] ?? "";
  const fields = type ? await new Response(body, { headers: { "content-type": type } }).formData() : new Map();
  if (request.headers.token !== apiToken) return response.writeHead(401).end();
  if (fields.get("user_id") !== userId || fields.get("token") !== loginToken) {
    return response.end(JSON.stringify({ code: 401, message: "Please sign in again" }));
  }

  const name = request.url.split("/").pop();
  const [fault, wait] = faults[name]?.shift() ?? [];
  if (fault === "refuse") {
    route(fields, fault);
    return response.writeHead(500, { "content-type": "text/html" }).end("<html><body>Internal Server Error</body></html>");
  }
  const reply = JSON.stringify(route(fields, fault));
  if (fault === "drop") return request.socket.destroy();
  if (fault === "garble") return response.writeHead(200, { "content-type": "text/html" }).end(`<html>${reply}</html>`);
  setTimeout(() => response.writeHead(200, { "content-type": "application/json" }).end(reply), fault === "slow" ? Number(wait) : 0);
});

// While cut, a connection is closed as soon as it is made, whether it asks for a page or for the socket.
server.on("connection", (socket) => {
  if (cut) return socket.destroy();
  sockets.add(socket);
  socket.on("close", () => sockets.delete(socket));
});

const table = new Server(server).of("/dragon_tiger");
table.on("connection", (socket) => {
  // The first round starts with the first player, so that it is whole.
  if (!started) {
    started = true;
    tick();
  }
  socket.emit("dragon_tiger_status", status());
  socket.on("dragon_tiger_timer", () => round.open && socket.emit("dragon_tiger_timer", String(round.left)));
});

const commands = {
  win: ([spot]) => winners.push(Number(spot)),
  next: ([path, fault, wait]) => faults[path].push([fault, wait]),
  freeze: () => {
    for (const socket of table.sockets.values()) {
      socket.conn.transport.send = () => {};
      socket.conn.transport.close = () => {};
    }
  },
  cut: () => {
    cut = true;
    for (const socket of sockets) socket.destroy();
  },
  mend: () => (cut = false),
  state: () => ({ round: String(round.id), open: round.open, left: round.left, ledger: rupees(ledger), asked: asked.map(String) }),
};

readline.createInterface({ input: process.stdin }).on("line", (line) => {
  const [name, ...words] = line.trim().split(/\s+/);
  console.log(JSON.stringify(commands[name](words) ?? "ok"));
}).on("close", () => process.exit());

server.listen(0, "127.0.0.1", () => {
  console.log(String(server.address().port));
});
